using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>"AddFriendView": finds a player by full user name or e-mail address and adds the match as a friend.</summary>
public sealed partial class AddFriendView : SocialScreenView
{
    private InputField? _searchInput;
    private FriendsListItem? _friendsListItem;
    private InviteMoreFriendsItem? _inviteMoreFriendsItem;
    private string? _lastSearch;

    /// <summary>The matches.</summary>
    public FriendsListItem? friendsListItem => _friendsListItem;

    /// <summary>The search field.</summary>
    public InputField? searchInput => _searchInput;

    /// <summary>Lists the current matches (or the instructions), clears the search text, shows the invitations and listens for matches and added friends.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _friendsListItem?.EmptyList();
        _friendsListItem?.FillFriendCandidatesList(SocialTexts.FRIEND_SEARCH_INSTRUCTIONS_TEXT);
        _lastSearch = null;
        _searchInput?.Text = string.Empty;
        _inviteMoreFriendsItem?.ShowForSocialNetwork();
        SocialLayout.ScrollToTop(_scrollContainer);
        _Subscribe();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>Shows the friends screen with the back history cleared.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.CHALLENGE_FRIENDS_VIEW, true);

    /// <summary>At the end of editing (Enter, or a tap elsewhere): searches the text as typed, unless it is empty or was just searched.</summary>
    public void HandleSearchInputEndEdit(string text)
    {
        // A second end of editing without a change (the field tapped and left again) would otherwise replace the
        // matches while one of them is being added.
        if (string.IsNullOrEmpty(text) || text == _lastSearch)
        {
            return;
        }

        _lastSearch = text;
        ViewsManager.Instance.LockWithLoader();
        FriendsManager.Instance.Find(text);
    }

    /// <summary>Clears the search text and the matches and shows the instructions again.</summary>
    public void HandleClearButtonClicked()
    {
        _SendClick(CLEAR_BUTTON);
        _ResetSearch(SocialTexts.FRIEND_SEARCH_INSTRUCTIONS_TEXT);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _searchInput = Node.Find(SEARCH_INPUT)?.GetComponent<InputField>();
        var column = SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/";
        _friendsListItem = Node.Find(column + FRIENDS_LIST_ITEM)?.GetComponent<FriendsListItem>();
        _inviteMoreFriendsItem = Node.Find(column + INVITE_MORE_FRIENDS_ITEM)?.GetComponent<InviteMoreFriendsItem>();
        _friendsListItem?.Init();
        _inviteMoreFriendsItem?.Init();
        if (_searchInput != null)
        {
            _searchInput.OnEndEdit += HandleSearchInputEndEdit;
        }
    }

    /// <summary>Empties the list and forgets the matches.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _friendsListItem?.HandleHideAnimationCompleted();
        FriendsManager.Instance.ClearFriendCandidates();
        base._HandleHideAnimationCompleted();
    }

    private void _HandleFriendCandidatesReceived()
    {
        _friendsListItem?.EmptyList();
        _friendsListItem?.FillFriendCandidatesList(SocialTexts.NO_FRIEND_CANDIDATES_TEXT);
        ViewsManager.Instance.EnableInteraction();
    }

    private void _HandleFriendAdded()
    {
        _ResetSearch(SocialTexts.FRIEND_ADDED_TEXT);
        ViewsManager.Instance.EnableInteraction();
    }

    private void _ResetSearch(string message)
    {
        _lastSearch = null;
        _searchInput?.Text = string.Empty;
        FriendsManager.Instance.ClearFriendCandidates();
        _friendsListItem?.EmptyList();
        _friendsListItem?.FillFriendCandidatesList(message);
    }

    /// <inheritdoc/>
    protected override void _AddListeners()
    {
        FriendsManager.Instance.OnFriendCandidatesReceived += _HandleFriendCandidatesReceived;
        FriendsManager.Instance.OnFriendAdded += _HandleFriendAdded;
    }

    /// <inheritdoc/>
    protected override void _RemoveListeners()
    {
        if (FriendsManager.Exists)
        {
            FriendsManager.Instance.OnFriendCandidatesReceived -= _HandleFriendCandidatesReceived;
            FriendsManager.Instance.OnFriendAdded -= _HandleFriendAdded;
        }
    }
}
