using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>The main menu's three game lists (solo games, duels, and games waiting for someone else), each revealed row by row; a list holds rows only for the games in view and reuses them as the player scrolls.</summary>
public sealed partial class RoomsListItem : Component
{
    /// <summary>"WaitingRoomsHeader": the caption above the waiting list.</summary>
    public const string WAITING_ROOMS_HEADER = "WaitingRoomsHeader";

    /// <summary>"MobrixRoomsSublist": the solo games.</summary>
    public const string MOBRIX_ROOMS_SUBLIST = "MobrixRoomsSublist";

    /// <summary>"Versus1RoomsSublist": the duels.</summary>
    public const string VERSUS_1_ROOMS_SUBLIST = "Versus1RoomsSublist";

    /// <summary>"WaitingRoomsSublist": the games waiting for someone else.</summary>
    public const string WAITING_ROOMS_SUBLIST = "WaitingRoomsSublist";

    /// <summary>"LotteryPromoPanel": hidden at initialisation and never shown.</summary>
    public const string LOTTERY_PROMO_PANEL = "LotteryPromoPanel";

    /// <summary>"NoGamesItem": the friendly picture and line under the new-game rows while the player has no games at all.</summary>
    public const string NO_GAMES_ITEM = "NoGamesItem";

    /// <summary>Seconds before the first row of a list grows, between rows, and for one row.</summary>
    public const float EXPAND_TIME = 0.1f;

    /// <summary>The row templates kept in pools between visits.</summary>
    public static readonly IReadOnlyList<string> POOLED_ROWS =
    [
        ResourcePaths.VERSUS_1_ROOM_ITEM, ResourcePaths.MOBRIX_ROOM_ITEM, ResourcePaths.NEW_MOBRIX_ROOM_ITEM,
        ResourcePaths.NEW_VERSUS_1_ITEM, ResourcePaths.NEW_MOBRIX_ITEM,
    ];

    private readonly List<Node> _newGameItems = [];
    private readonly List<ListedGame> _mobrixGames = [];
    private readonly List<ListedGame> _versus1Games = [];
    private readonly List<ListedGame> _waitingGames = [];
    private List<ListedGame> _listedGames = [];
    private Node? _waitingRoomsHeader;
    private Node? _noGamesItem;
    private ExpandingListItem? _mobrixRoomsSublist;
    private ExpandingListItem? _versus1RoomsSublist;
    private ExpandingListItem? _waitingRoomsSublist;
    private VirtualColumn? _mobrixColumn;
    private VirtualColumn? _versus1Column;
    private VirtualColumn? _waitingColumn;
    private Node? _lotteryPromoPanel;
    private int _mobrixRoomsAmount;
    private int _versus1RoomsAmount;
    private int _waitingRoomsAmount;
    private Dictionary<RoomType, int> _roomTypePriorities = [];
    private Dictionary<RoomState, int> _roomStatePriorities = [];
    private int _badgeCount;
    private bool _revealPending;

    /// <summary>Every game of the last fill, listed or not, in the server's order.</summary>
    public IReadOnlyList<ListedGame> listedGames => _listedGames;

    /// <summary>The room rows made for the last fill and held now: those in view and a margin around them, list by list, top to bottom.</summary>
    public IReadOnlyList<RoomItem> roomItems =>
        [.. _Columns().SelectMany(c => c.Shown).Select(r => r.GetComponent<RoomItem>()).OfType<RoomItem>()];

    /// <summary>The new-game rows held now.</summary>
    public IReadOnlyList<Node> newGameItems => _newGameItems;

    /// <summary>Rows placed in the solo list by the last fill.</summary>
    public int mobrixRoomsAmount => _mobrixRoomsAmount;

    /// <summary>Rows placed in the duel list by the last fill.</summary>
    public int versus1RoomsAmount => _versus1RoomsAmount;

    /// <summary>Rows placed in the waiting list by the last fill.</summary>
    public int waitingRoomsAmount => _waitingRoomsAmount;

    /// <summary>The games that ask something of the player, as set on the app icon by the last fill.</summary>
    public int badgeCount => _badgeCount;

    /// <summary>The solo list.</summary>
    public ExpandingListItem? mobrixRoomsSublist => _mobrixRoomsSublist;

    /// <summary>The duel list.</summary>
    public ExpandingListItem? versus1RoomsSublist => _versus1RoomsSublist;

    /// <summary>The waiting list.</summary>
    public ExpandingListItem? waitingRoomsSublist => _waitingRoomsSublist;

    /// <summary>Finds the lists and the captions, sets the lists' reveal timing (0.1 s, no sound), fills the priority tables and hides the promotion panel.</summary>
    public void Init()
    {
        _waitingRoomsHeader = Node.Find(WAITING_ROOMS_HEADER);
        _mobrixRoomsSublist = Node.Find(MOBRIX_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _versus1RoomsSublist = Node.Find(VERSUS_1_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _waitingRoomsSublist = Node.Find(WAITING_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _mobrixColumn = _mobrixRoomsSublist?.Node.GetComponent<VirtualColumn>();
        _versus1Column = _versus1RoomsSublist?.Node.GetComponent<VirtualColumn>();
        _waitingColumn = _waitingRoomsSublist?.Node.GetComponent<VirtualColumn>();
        _lotteryPromoPanel = Node.Find(LOTTERY_PROMO_PANEL);
        _noGamesItem = Node.Find(NO_GAMES_ITEM);
        foreach (var list in _Sublists())
        {
            list.Init(EXPAND_TIME, EXPAND_TIME, EXPAND_TIME, string.Empty);
        }

        _ZeroAmounts();
        _InitRoomTypePriorities();
        _InitRoomStatePriorities();
        _lotteryPromoPanel?.SetActive(false);

        // Rows scroll in and out of view and the menu is visited again and again: pooled rows are made once and
        // filled anew each time a game comes into view.
        foreach (var path in POOLED_ROWS)
        {
            ResourcesManager.Instance.RegisterPool(path, PoolableResourceType.UI);
        }
    }

    /// <summary>Forwards to the three lists.</summary>
    public void PrepareForShow()
    {
        foreach (var list in _Sublists())
        {
            list.PrepareForShow();
        }
    }

    /// <summary>Forwards to the three lists, and reveals the rows of a fill made while the menu was not yet on screen.</summary>
    public void Show()
    {
        foreach (var list in _Sublists())
        {
            list.Show();
        }

        _RevealRows();
    }

    /// <summary>Forwards to the three lists and hides every room row held.</summary>
    public void Hide()
    {
        foreach (var list in _Sublists())
        {
            list.Hide();
        }

        foreach (var item in roomItems)
        {
            item.Hide();
        }
    }

    /// <summary>Stops the lists' animations, releases every row, starts empty lists and shows the waiting caption again.</summary>
    public void HandleHideAnimationCompleted()
    {
        foreach (var list in _Sublists())
        {
            list.HandleHideAnimationCompleted();
        }

        foreach (var column in _Columns())
        {
            column.Clear();
        }

        _listedGames = [];
        _revealPending = false;
        _mobrixGames.Clear();
        _versus1Games.Clear();
        _waitingGames.Clear();
        _ZeroAmounts();
        _waitingRoomsHeader?.SetActive(true);
        _noGamesItem?.SetActive(false);
    }

    /// <summary>Whether the picture for a player without games is shown.</summary>
    public bool showsNoGames => _noGamesItem?.ActiveSelf ?? false;

    private IEnumerable<ExpandingListItem> _Sublists()
    {
        if (_mobrixRoomsSublist != null)
        {
            yield return _mobrixRoomsSublist;
        }

        if (_versus1RoomsSublist != null)
        {
            yield return _versus1RoomsSublist;
        }

        if (_waitingRoomsSublist != null)
        {
            yield return _waitingRoomsSublist;
        }
    }

    private IEnumerable<VirtualColumn> _Columns()
    {
        if (_mobrixColumn != null)
        {
            yield return _mobrixColumn;
        }

        if (_versus1Column != null)
        {
            yield return _versus1Column;
        }

        if (_waitingColumn != null)
        {
            yield return _waitingColumn;
        }
    }

    private void _ZeroAmounts()
    {
        _mobrixRoomsAmount = 0;
        _versus1RoomsAmount = 0;
        _waitingRoomsAmount = 0;
    }
}
