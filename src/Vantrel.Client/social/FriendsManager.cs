using Vantrel.Client.Account;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>Keeps the signed-in player's friends, the players among the social-network friends and the last search's matches, changes them on the server and starts invitations.</summary>
public sealed partial class FriendsManager : Singleton<FriendsManager>
{
    private List<User> _friends = [];
    private List<User> _facebookFriends = [];
    private List<User>? _friendCandidates = [];
    private User? _friendCandidateToAdd;
    private User? _friendToRemove;
    private FacebookManager? _facebookSource;

    /// <summary>A notification of this manager, without arguments.</summary>
    public delegate void FriendsEvent();

    /// <summary>Raised once per <see cref="GetFriends"/> when the friends (and, when signed in to the social network, the social-network friends) have arrived.</summary>
    public event FriendsEvent? OnFriendsReceived;

    /// <summary>Raised when a user search returned a list of matches, possibly empty.</summary>
    public event FriendsEvent? OnFriendCandidatesReceived;

    /// <summary>Raised when the server accepted an added friend.</summary>
    public event FriendsEvent? OnFriendAdded;

    /// <summary>Raised when the server accepted a removed friend.</summary>
    public event FriendsEvent? OnFriendRemoved;

    /// <summary>The player's friends in server order (or sorted in place by the friends screen).</summary>
    public List<User> friends => _friends;

    /// <summary>The players of the game among the player's social-network friends, in server order.</summary>
    public List<User> facebookFriends => _facebookFriends;

    /// <summary>The matches of the last user search; null when the last reply carried none.</summary>
    public List<User>? friendCandidates => _friendCandidates;

    /// <summary>The user of the add-friend request under way, or null.</summary>
    public User? friendCandidateToAdd => _friendCandidateToAdd;

    /// <summary>The user of the remove-friend request under way, or null.</summary>
    public User? friendToRemove => _friendToRemove;

    /// <summary>All friends in order, then each social-network friend whose ID no friend has.</summary>
    public List<User> uniqueFriendsAndFacebookFriends
    {
        get
        {
            var unique = new List<User>(_friends);
            foreach (var facebookFriend in _facebookFriends)
            {
                if (!_friends.Exists(friend => friend.ID == facebookFriend.ID))
                {
                    unique.Add(facebookFriend);
                }
            }

            return unique;
        }
    }

    /// <summary>Starts with empty lists and no requests under way, and takes the social-network friend ids the Facebook manager reads.</summary>
    public void Init()
    {
        _friends = [];
        _facebookFriends = [];
        _friendCandidates = [];
        _friendCandidateToAdd = null;
        _friendToRemove = null;
        if (_facebookSource != null)
        {
            _facebookSource.OnFacebookFriendIdsReceived -= _HandleFacebookFriendIdsReceived;
        }

        _facebookSource = FacebookManager.Instance;
        _facebookSource.OnFacebookFriendIdsReceived += _HandleFacebookFriendIdsReceived;
    }

    /// <summary>Fetches the friends list; when signed in to the social network, then fetches the players among the social-network friends before raising <see cref="OnFriendsReceived"/>.</summary>
    public void GetFriends()
    {
        var request = new GetFriendsRequest { User = _CurrentUser };
        ServerCall.Start<GetFriendsRequest, GetFriendsResponse>(this, request, Endpoints.GetFriends, _HandleFriendsReceived);
    }

    /// <summary>Asks which of the given social-network ids belong to players; stores them and raises <see cref="OnFriendsReceived"/>.</summary>
    public void GetFacebookFriends(List<string> facebookIDs)
    {
        var request = new GetFacebookFriendsRequest { User = _CurrentUser, FacebookIds = facebookIDs };
        ServerCall.Start<GetFacebookFriendsRequest, GetFacebookFriendsResponse>(this, request, Endpoints.GetFacebookFriends, response =>
        {
            _facebookFriends = response.Friends ?? [];
            OnFriendsReceived?.Invoke();
        });
    }

    /// <summary>Searches a player by full user name or e-mail address, sent as given; a reply with matches replaces the candidates and raises <see cref="OnFriendCandidatesReceived"/>.</summary>
    public void Find(string username)
    {
        var request = new FindUserRequest { User = _CurrentUser, Username = username };
        ServerCall.Start<FindUserRequest, FindUserResponse>(this, request, Endpoints.FindUser, response =>
        {
            _friendCandidates = response.Matches;
            if (_friendCandidates != null)
            {
                OnFriendCandidatesReceived?.Invoke();
            }
        });
    }

    /// <summary>Adds <paramref name="friendUser"/> on the server; on success moves that very object from the candidates to the end of the friends and raises <see cref="OnFriendAdded"/>.</summary>
    public void AddFriend(User friendUser)
    {
        _friendCandidateToAdd = friendUser;
        var request = new AddFriendRequest { CurrentUser = _CurrentUser, FriendUser = friendUser };
        ServerCall.Start<AddFriendRequest, EmptyResponse>(this, request, Endpoints.AddFriend, _ =>
        {
            _friendCandidates?.RemoveAll(candidate => ReferenceEquals(candidate, friendUser));
            _friends.Add(friendUser);
            _friendCandidateToAdd = null;
            OnFriendAdded?.Invoke();
        });
    }

    /// <summary>Removes <paramref name="friendUser"/> on the server; on success drops that very object from the friends and raises <see cref="OnFriendRemoved"/>.</summary>
    public void RemoveFriend(User friendUser)
    {
        _friendToRemove = friendUser;
        var request = new RemoveFriendRequest { CurrentUser = _CurrentUser, FriendUser = friendUser };
        ServerCall.Start<RemoveFriendRequest, EmptyResponse>(this, request, Endpoints.RemoveFriend, _ =>
        {
            _friends.RemoveAll(friend => ReferenceEquals(friend, friendUser));
            _friendToRemove = null;
            OnFriendRemoved?.Invoke();
        });
    }

    /// <summary>Forgets the matches of the last search.</summary>
    public void ClearFriendCandidates() => _friendCandidates = [];

    /// <summary>Opens the social network's invitation dialog for friends who do not play yet.</summary>
    public void InviteByFacebook() => FacebookManager.Instance.InviteFacebookFriends();

    private static User? _CurrentUser => UserManager.Instance.currentUser;

    private void _HandleFriendsReceived(GetFriendsResponse response)
    {
        if (response.Friends == null)
        {
            // Nothing to show: the lists stay as they were and the input lock's time-out reports the odd reply.
            return;
        }

        _friends = response.Friends;
        var facebook = FacebookManager.Instance;
        if (facebook.IsLoggedIn)
        {
            ViewsManager.Instance.LockWithLoader();
            facebook.GetFacebookFriends();
        }
        else
        {
            OnFriendsReceived?.Invoke();
        }
    }

    private void _HandleFacebookFriendIdsReceived(List<string> ids) => GetFacebookFriends(ids);
}
