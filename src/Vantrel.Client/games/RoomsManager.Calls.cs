using Vantrel.Client.Account;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

public sealed partial class RoomsManager
{
    private static User? _CurrentUser => UserManager.Instance.currentUser;

    /// <summary>Lists the player's games: with <see cref="useOldUserRooms"/> set, clears it and raises <see cref="OnUserRoomsUpdated"/> at once without a request; otherwise asks the server and, on success, takes its list (empty when none came), experience and session value and raises the event.</summary>
    public void GetUserRooms()
    {
        if (_useOldUserRooms)
        {
            _useOldUserRooms = false;
            OnUserRoomsUpdated?.Invoke();
            return;
        }

        var request = new GetUserRoomsRequest { User = _CurrentUser };
        ServerCall.Start<GetUserRoomsRequest, GetUserRoomsResponse>(this, request, Endpoints.GetUserRooms, _HandleUserRoomsReceived);
    }

    /// <summary>Accepts the selected challenge; on success shows the main menu with the back history cleared.</summary>
    public void AcceptRoom()
    {
        var request = new AcceptGameRequest { User = _CurrentUser, Room = _selectedUserRoom?.RoomOfUser };
        ServerCall.Start<AcceptGameRequest, EmptyResponse>(this, request, Endpoints.AcceptGame, _ =>
            ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true));
    }

    /// <summary>Declines the selected challenge; on success drops it from the local list, reuses that list once, and shows the main menu with the back history cleared.</summary>
    public void DeclineRoom()
    {
        var userRoom = _selectedUserRoom;
        var request = new DeclineGameRequest { User = _CurrentUser, Room = userRoom?.RoomOfUser };
        ServerCall.Start<DeclineGameRequest, EmptyResponse>(this, request, Endpoints.DeclineGame, _ => _HandleRoomLeft(userRoom));
    }

    /// <summary>Hides the selected game; on success drops it from the local list, reuses that list once, and shows the main menu with the back history cleared.</summary>
    public void HideRoom()
    {
        var userRoom = _selectedUserRoom;
        var request = new HideGameRequest { User = _CurrentUser, Room = userRoom?.RoomOfUser };
        ServerCall.Start<HideGameRequest, EmptyResponse>(this, request, Endpoints.HideGame, _ => _HandleRoomLeft(userRoom));
    }

    /// <summary>Fetches the result of the selected legacy solo game into <see cref="roomResult"/>, then shows "MobrixResultsView" with the back history cleared.</summary>
    public void GetRoomResults()
    {
        var request = new GetMobrixResultRequest { User = _CurrentUser, Room = _selectedRoom };
        ServerCall.Start<GetMobrixResultRequest, GetMobrixResultResponse>(this, request, Endpoints.GetMobrixResult, response =>
        {
            _roomResult = response;
            ViewsManager.Instance.ShowView(ViewNames.MOBRIX_RESULTS_VIEW, true);
        });
    }

    /// <summary>Fetches both players' moves and the categories of the selected duel, hands this player's own moves on (<see cref="OnOwnEarlierMovesReceived"/>), raises <see cref="OnRoomUserMovesReceived"/> and then calls <paramref name="onReceived"/>, the asker's own continuation.</summary>
    public void GetRoomUserMoves(Action? onReceived = null)
    {
        // The server only tells a game's moves to one of its players, so the signed-in user goes along.
        var request = new GetRoomStateRequest { User = _CurrentUser, Room = _selectedRoom };
        ServerCall.Start<GetRoomStateRequest, GetRoomStateResponse>(this, request, Endpoints.GetRoomState, response =>
        {
            _HandleRoomUserMovesReceived(response);
            onReceived?.Invoke();
        });
    }

    /// <summary>Marks the selected game's result as seen, earning its experience, and raises <see cref="OnSetResultsSeenCompleted"/>.</summary>
    public void SetResultsSeen()
    {
        var request = new SetResultSeenRequest { User = _CurrentUser, Room = _selectedRoom, IncrementXp = true };
        ServerCall.Start<SetResultSeenRequest, EmptyResponse>(this, request, Endpoints.SetResultSeen, _ =>
            OnSetResultsSeenCompleted?.Invoke());
    }

    private void _HandleUserRoomsReceived(GetUserRoomsResponse response)
    {
        var user = _CurrentUser;
        if (user != null)
        {
            user.TotalXp = response.TotalXp;
        }

        // A reply without a list means no games: the menu still hears of it, instead of waiting
        // under its loading lock for the time-out.
        _userRooms = response.UserRooms ?? [];
        OnUserRoomsUpdated?.Invoke();

        if (user != null)
        {
            user.SessionToken = response.SessionToken;
        }
    }

    private void _HandleRoomLeft(UserRoom? userRoom)
    {
        if (userRoom != null)
        {
            RemoveUserRoomTemporary(userRoom);
        }

        _useOldUserRooms = true;
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    private void _HandleRoomUserMovesReceived(GetRoomStateResponse response)
    {
        _roomCategories = response.Categories;
        _roomUserMoves = response.AllUserMovesAtQuestion ?? [];
        var own = OwnMovesEntry(_roomUserMoves, _CurrentUser?.ID);
        if (own?.UserMoves != null)
        {
            OnOwnEarlierMovesReceived?.Invoke(own.UserMoves);
        }

        OnRoomUserMovesReceived?.Invoke();
    }

    /// <summary>The signed-in player's entry of a duel's moves: the first when it names the player, else the second; null when the reply holds no such entry.</summary>
    public static UserMovesAtQuestion? OwnMovesEntry(IReadOnlyList<UserMovesAtQuestion> entries, int? userId)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (entries.Count == 0)
        {
            return null;
        }

        if (entries[0].CurrentUser?.ID == userId)
        {
            return entries[0];
        }

        return entries.Count > 1 ? entries[1] : null;
    }
}
