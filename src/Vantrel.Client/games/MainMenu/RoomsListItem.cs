using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>The main menu's three game lists (solo games, duels, and games waiting for someone else), each revealed row by row.</summary>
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

    /// <summary>"UnlistedRooms": an inactive holder for rows being prepared and for games listed nowhere.</summary>
    public const string UNLISTED_ROOMS = "UnlistedRooms";

    /// <summary>Seconds before the first row of a list grows, between rows, and for one row.</summary>
    public const float EXPAND_TIME = 0.1f;

    /// <summary>The row templates kept in pools between visits.</summary>
    public static readonly IReadOnlyList<string> POOLED_ROWS =
    [
        ResourcePaths.VERSUS_1_ROOM_ITEM, ResourcePaths.MOBRIX_ROOM_ITEM, ResourcePaths.NEW_MOBRIX_ROOM_ITEM,
        ResourcePaths.NEW_VERSUS_1_ITEM, ResourcePaths.NEW_MOBRIX_ITEM,
    ];

    private List<RoomItem> _roomItems = [];
    private List<Node> _newGameItems = [];
    private Node? _waitingRoomsHeader;
    private Node? _noGamesItem;
    private ExpandingListItem? _mobrixRoomsSublist;
    private ExpandingListItem? _versus1RoomsSublist;
    private ExpandingListItem? _waitingRoomsSublist;
    private Node? _lotteryPromoPanel;
    private Node? _unlistedRooms;
    private int _mobrixRoomsAmount;
    private int _versus1RoomsAmount;
    private int _waitingRoomsAmount;
    private Dictionary<RoomType, int> _roomTypePriorities = [];
    private Dictionary<RoomState, int> _roomStatePriorities = [];
    private int _badgeCount;

    /// <summary>Every room row made by the last fill, in the server's order.</summary>
    public IReadOnlyList<RoomItem> roomItems => _roomItems;

    /// <summary>The new-game rows made by the last fill.</summary>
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
        _roomItems = [];
        _newGameItems = [];
        _waitingRoomsHeader = Node.Find(WAITING_ROOMS_HEADER);
        _mobrixRoomsSublist = Node.Find(MOBRIX_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _versus1RoomsSublist = Node.Find(VERSUS_1_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _waitingRoomsSublist = Node.Find(WAITING_ROOMS_SUBLIST)?.GetComponent<ExpandingListItem>();
        _lotteryPromoPanel = Node.Find(LOTTERY_PROMO_PANEL);
        _unlistedRooms = Node.Find(UNLISTED_ROOMS);
        _noGamesItem = Node.Find(NO_GAMES_ITEM);
        foreach (var list in _Sublists())
        {
            list.Init(EXPAND_TIME, EXPAND_TIME, EXPAND_TIME, string.Empty);
        }

        _ZeroAmounts();
        _InitRoomTypePriorities();
        _InitRoomStatePriorities();
        _lotteryPromoPanel?.SetActive(false);

        // A menu of hundreds of games would rebuild every row on each visit; pooled rows are
        // made once and filled anew, which keeps a full list within one frame.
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

    /// <summary>Forwards to the three lists.</summary>
    public void Show()
    {
        foreach (var list in _Sublists())
        {
            list.Show();
        }
    }

    /// <summary>Forwards to the three lists and hides every room row.</summary>
    public void Hide()
    {
        foreach (var list in _Sublists())
        {
            list.Hide();
        }

        foreach (var item in _roomItems)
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

        var resources = ResourcesManager.Instance;
        foreach (var item in _roomItems)
        {
            resources.RemoveResourceInstance(item.Node);
        }

        foreach (var item in _newGameItems)
        {
            resources.RemoveResourceInstance(item);
        }

        _roomItems = [];
        _newGameItems = [];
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

    private void _ZeroAmounts()
    {
        _mobrixRoomsAmount = 0;
        _versus1RoomsAmount = 0;
        _waitingRoomsAmount = 0;
    }
}
