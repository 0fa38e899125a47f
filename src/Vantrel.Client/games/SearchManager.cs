using Vantrel.Client.Account;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>Starts new games: asks the server for a random opponent or a solo room, or challenges a chosen player.</summary>
public sealed class SearchManager : Singleton<SearchManager>
{
    /// <summary>Minutes left shown for a challenge the server has not listed yet: no limit.</summary>
    public const int UNLIMITED_TIME_LEFT = int.MaxValue;

    private User? _invitedUser;

    /// <summary>A notification of this manager, without arguments.</summary>
    public delegate void SearchEvent();

    /// <summary>Raised when random matchmaking returned a duel, or the server took a challenge.</summary>
    public event SearchEvent? OnRoomReturned;

    /// <summary>The player of the last challenge sent; null after <see cref="Init"/>.</summary>
    public User? invitedUser => _invitedUser;

    /// <summary>Forgets the last challenged player.</summary>
    public void Init()
    {
        _invitedUser = null;
    }

    /// <summary>Asks the server for a game of <paramref name="roomType"/> against a random opponent (or the crowd) and dispatches the room it returns.</summary>
    public void CompeteRandom(RoomType roomType)
    {
        var request = new FindGameRequest { User = UserManager.Instance.currentUser, RoomType = roomType };
        ServerCall.Start<FindGameRequest, FindGameResponse>(this, request, Endpoints.FindGame, response =>
        {
            if (response.Room != null)
            {
                HandleReturnedRandomRoom(response.Room);
            }
        });
    }

    /// <summary>Challenges <paramref name="friend"/> to a duel; on success, from the friends-challenge or leaderboards screen, lists a placeholder game at once, then raises <see cref="OnRoomReturned"/>.</summary>
    public void InviteFriend(User friend)
    {
        _invitedUser = friend;
        var request = new InviteUserRequest { CurrentUser = UserManager.Instance.currentUser, OtherUser = friend };
        ServerCall.Start<InviteUserRequest, InviteUserResponse>(this, request, Endpoints.InviteUser, _ => _HandleInviteAccepted(friend));
    }

    /// <summary>A solo room becomes the selected room and opens its intro view with the back history cleared; a duel raises <see cref="OnRoomReturned"/>; any other type does nothing.</summary>
    public void HandleReturnedRandomRoom(Room room)
    {
        ArgumentNullException.ThrowIfNull(room);
        switch (room.RoomType)
        {
            case RoomType.MobrixSolo:
                _OpenSoloRoom(room, ViewNames.NEW_MOBRIX_INTRO_VIEW);
                break;
            case RoomType.MobrixLegacy:
                _OpenSoloRoom(room, ViewNames.MOBRIX_INTRO_VIEW);
                break;
            case RoomType.Versus1:
                // The main menu lists the new duel from a fresh server list, so the room is not kept.
                OnRoomReturned?.Invoke();
                break;
        }
    }

    private static void _OpenSoloRoom(Room room, string introViewName)
    {
        RoomsManager.Instance.selectedRoom = room;
        ViewsManager.Instance.ShowView(introViewName, true);
    }

    private void _HandleInviteAccepted(User friend)
    {
        var currentName = ViewsManager.Instance.currentView?.viewName;
        if (currentName == ViewNames.CHALLENGE_FRIENDS_VIEW || currentName == ViewNames.LEADERBOARDS_VIEW)
        {
            var rooms = RoomsManager.Instance;
            rooms.AddUserRoomTemporary(new UserRoom
            {
                RoomOfUser = new Room { RoomType = RoomType.Versus1 },
                UserHasAccepted = true,
                TimeLeftInMinutes = UNLIMITED_TIME_LEFT,
                OtherUser = friend,
            });
            rooms.useOldUserRooms = true;
        }

        OnRoomReturned?.Invoke();
    }
}
