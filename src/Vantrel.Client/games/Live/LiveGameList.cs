using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>
/// Keeps the game list up to date without a refresh: a change notice reloads the main menu's lists in place as soon as
/// the menu is on screen and idle (a menu shown later loads afresh anyway), and while the window does not have the focus
/// a new challenge or a turn that became the player's shows a desktop notification.
/// </summary>
public sealed class LiveGameList : Singleton<LiveGameList>
{
    private ChangeStreamManager? _stream;
    private RoomsManager? _rooms;
    private bool _reloadWanted;
    private double _reloadAt;
    private Dictionary<int, RoomState>? _knownStates;
    private int _knownFor;

    /// <summary>Seconds a notice waits for others before the menu reloads.</summary>
    public const double RELOAD_DELAY = 0.3;

    /// <summary>Whether a notice is waiting for the menu to be idle.</summary>
    public bool reloadWanted => _reloadWanted;

    /// <summary>Listens to the change stream and to every new game list; forgets what was known.</summary>
    public void Init()
    {
        if (_stream != null)
        {
            _stream.OnGamesChanged -= _HandleGamesChanged;
        }

        if (_rooms != null)
        {
            _rooms.OnUserRoomsUpdated -= _HandleUserRoomsUpdated;
        }

        _stream = ChangeStreamManager.Instance;
        _rooms = RoomsManager.Instance;
        _stream.OnGamesChanged += _HandleGamesChanged;
        _rooms.OnUserRoomsUpdated += _HandleUserRoomsUpdated;
        _reloadWanted = false;
        _knownStates = null;
        _knownFor = 0;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_reloadWanted)
        {
            return;
        }

        if (ViewsManager.Instance.currentView is not MainMenuView menu)
        {
            // Showing the menu loads its games anyway.
            _reloadWanted = false;
            return;
        }

        Engine.RequestFrameIn(_reloadAt - Engine.Clock.RealTime);
        if (menu.isSettled && !menu.reloadingInPlace && Engine.Clock.RealTime >= _reloadAt)
        {
            _reloadWanted = false;
            menu.ReloadInPlace();
        }
    }

    private void _HandleGamesChanged(ChangeStreamNotice notice)
    {
        if (ViewsManager.Instance.currentView is MainMenuView && !_reloadWanted)
        {
            // A burst of notices (a bot answering five questions) becomes one reload.
            _reloadWanted = true;
            _reloadAt = Engine.Clock.RealTime + RELOAD_DELAY;
        }
    }

    private void _HandleUserRoomsUpdated()
    {
        var user = UserManager.Instance.currentUser;
        if (user == null || _rooms == null)
        {
            return;
        }

        var states = new Dictionary<int, RoomState>();
        var names = new Dictionary<int, string>();
        foreach (var userRoom in _rooms.userRooms)
        {
            // Placeholders of a challenge just sent have no id yet.
            if (userRoom.RoomOfUser is { ID: > 0, RoomType: RoomType.Versus1 } room)
            {
                states[room.ID] = RoomStates.Classify(userRoom);
                names[room.ID] = UserManager.TrimUsernameLong(userRoom.OtherUser?.Username ?? string.Empty);
            }
        }

        var notifications = Engine.Services.Notifications;
        if (_knownFor == user.ID && _knownStates != null && !notifications.WindowHasFocus)
        {
            foreach (var (roomId, state) in states)
            {
                var before = _knownStates.TryGetValue(roomId, out var known) ? known : (RoomState?)null;
                if (state == RoomState.PENDING_INVITATION && before != RoomState.PENDING_INVITATION)
                {
                    notifications.Show(GamesTexts.NOTIFY_CHALLENGE_TITLE, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        GamesTexts.NOTIFY_CHALLENGE_MESSAGE, names[roomId]));
                }
                else if (_IsPlayersTurn(state) && before is { } earlier && !_IsPlayersTurn(earlier))
                {
                    notifications.Show(GamesTexts.NOTIFY_TURN_TITLE, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                        GamesTexts.NOTIFY_TURN_MESSAGE, names[roomId]));
                }
            }
        }

        _knownStates = states;
        _knownFor = user.ID;
    }

    private static bool _IsPlayersTurn(RoomState state) => state is RoomState.QUESTIONS_AVAILABLE or RoomState.CATEGORIES_AVAILABLE;
}
