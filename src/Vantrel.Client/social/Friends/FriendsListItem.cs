using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Social;

/// <summary>A list of player rows made from their template, with a message row when it is empty and the ask-permission row for the social-network list.</summary>
public sealed class FriendsListItem : Component
{
    private List<FriendItem> _friendItems = [];
    private NoFriendsItem? _noFriendsItem;
    private Node? _noFacebookPermissionItem;

    /// <summary>The rows in display order.</summary>
    public IReadOnlyList<FriendItem> friendItems => _friendItems;

    /// <summary>The message row, or null when the list has rows.</summary>
    public NoFriendsItem? noFriendsItem => _noFriendsItem;

    /// <summary>The ask-permission row, or null.</summary>
    public Node? noFacebookPermissionItem => _noFacebookPermissionItem;

    /// <summary>Starts with no rows.</summary>
    public void Init() => _friendItems = [];

    /// <summary>Does nothing: the rows show with the screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the rows show with the screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the rows go with the screen.</summary>
    public void Hide()
    {
    }

    /// <summary>Empties the list once the screen has gone.</summary>
    public void HandleHideAnimationCompleted() => EmptyList();

    /// <summary>The friends sorted by name (in place, as the manager holds them), as removable rows or with their challenge button.</summary>
    public void FillFriendsList(string noFriendsText, bool showAsRemovable)
    {
        var friends = FriendsManager.Instance.friends;
        friends.Sort(static (a, b) => string.Compare(a.Username, b.Username, StringComparison.CurrentCulture));
        _Fill(friends, noFriendsText, row =>
        {
            if (showAsRemovable)
            {
                row.ShowAsRemovableFriend();
            }
            else
            {
                row.ShowAsCurrentFriend();
            }
        });
    }

    /// <summary>The social-network friends who play, sorted by name, each with its challenge button.</summary>
    public void FillFacebookFriendsList(string noFacebookFriendsText)
    {
        var friends = FriendsManager.Instance.facebookFriends;
        friends.Sort(static (a, b) => string.Compare(a.Username, b.Username, StringComparison.CurrentCulture));
        // Under the player's own list, which has its picture when empty, the social network's list keeps to its line.
        _Fill(friends, noFacebookFriendsText, static row => row.ShowAsCurrentFriend(), pictureWhenEmpty: false);
    }

    /// <summary>The last search's matches in the server's order, each with its add button.</summary>
    public void FillFriendCandidatesList(string noFriendCandidatesText)
        => _Fill(FriendsManager.Instance.friendCandidates ?? [], noFriendCandidatesText, static row => row.ShowAsFriendCandidate());

    /// <summary>Hands every row, the message row and the ask-permission row back and forgets them.</summary>
    public void EmptyList()
    {
        var resources = ResourcesManager.Instance;
        foreach (var row in _friendItems)
        {
            resources.RemoveResourceInstance(row.Node);
        }

        _friendItems = [];
        if (_noFriendsItem != null)
        {
            resources.RemoveResourceInstance(_noFriendsItem.Node);
            _noFriendsItem = null;
        }

        if (_noFacebookPermissionItem != null)
        {
            resources.RemoveResourceInstance(_noFacebookPermissionItem);
            _noFacebookPermissionItem = null;
        }
    }

    /// <summary>Every row shows its remove button.</summary>
    public void ShowFriendsAsRemovable() => _friendItems.ForEach(static row => row.ShowAsRemovableFriend());

    /// <summary>Every row shows its challenge button.</summary>
    public void ShowFriendsAsCurrentFriends() => _friendItems.ForEach(static row => row.ShowAsCurrentFriend());

    /// <summary>Shows the records again after new statistics arrived.</summary>
    public void UpdateHeadToHead() => _friendItems.ForEach(static row => row.UpdateHeadToHead());

    /// <summary>Shows the row that asks for the friends permission instead of the list.</summary>
    public void ShowNoFacebookPermission()
    {
        if (_noFacebookPermissionItem != null)
        {
            return;
        }

        _noFacebookPermissionItem = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.NO_FRIENDS_PERMISSION_ITEM);
        _noFacebookPermissionItem?.SetParent(Node);
    }

    // The one fill pattern of the three lists: a row per user, the last one closing the list, or the message row.
    private void _Fill(List<User> users, string emptyText, Action<FriendItem> mode, bool pictureWhenEmpty = true)
    {
        foreach (var user in users)
        {
            var row = _AddFriendItem(user);
            if (row != null)
            {
                mode(row);
            }
        }

        if (_friendItems.Count > 0)
        {
            _friendItems[^1].ShowAsBottomItem();
            return;
        }

        var message = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.NO_FRIENDS_ITEM);
        _noFriendsItem = message?.GetComponent<NoFriendsItem>();
        if (message != null && _noFriendsItem != null)
        {
            message.SetParent(Node);
            _noFriendsItem.Init(emptyText, pictureWhenEmpty);
        }
    }

    private FriendItem? _AddFriendItem(User user)
    {
        var instance = ResourcesManager.Instance.GetResourceInstance(ResourcePaths.FRIEND_ITEM);
        var row = instance?.GetComponent<FriendItem>();
        if (instance == null || row == null)
        {
            return null;
        }

        instance.SetParent(Node);
        row.Init(user);
        _friendItems.Add(row);
        return row;
    }
}
