/*
 * Runs the friends screen: it shows the friends and the social-network friends, and keeps the
 * remove mode. PrepareForShow subscribes and then asks for the data; the first answer, in
 * _HandleFriendsReceived, fills the lists and completes the showing, while later answers refresh
 * the lists and unlock input. _inRemoveFriendsState decides which button the friend rows carry,
 * and _UpdateRemoveFriendsButton brings the top bar and the screen's own switch in line with it.
 * Clicks on the rows go to the managers, whose events come back here to refresh the rows or leave
 * the screen.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Social;

/// <summary>"ChallengeFriendsView": the player's friends with a challenge each, a remove mode, the social-network friends who play, and the invitations.</summary>
public sealed partial class ChallengeFriendsView : SocialScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.AddFriend);

    private FriendsListItem? _friendsListItem;
    private Node? _facebookHeaderPanel;
    private FriendsListItem? _facebookFriendsListItem;
    private InviteMoreFriendsItem? _inviteMoreFriendsItem;
    /// <summary>
    /// Kept while the list is refilled, so new rows appear in the current mode. Cleared by
    /// _ExitRemoveFriendsState and when the screen has been hidden.
    /// </summary>
    private bool _inRemoveFriendsState;
    private Node? _removeFriendsButton;
    /// <summary>
    /// False from PrepareForShow until the first friends arrive; tells the answer that completes
    /// the showing from later refreshes.
    /// </summary>
    private bool _prepared;

    /// <summary>Whether the rows show their remove buttons.</summary>
    public bool inRemoveFriendsState => _inRemoveFriendsState;

    /// <summary>The friends list.</summary>
    public FriendsListItem? friendsListItem => _friendsListItem;

    /// <summary>The social-network friends list.</summary>
    public FriendsListItem? facebookFriendsListItem => _facebookFriendsListItem;

    /// <inheritdoc/>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>Scrolls to the top, listens for the friends, removals, challenges and the top bar's remove button, and asks for the friends and the duel records.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _prepared = false;
        _friendsListItem?.PrepareForShow();
        _facebookFriendsListItem?.PrepareForShow();
        SocialLayout.ScrollToTop(_scrollContainer);
        // Subscribing comes before the request, so an answer that arrives at once is not missed.
        _Subscribe();
        _GetFriendsAndStatistics();
    }

    /// <summary>In remove mode leaves it; otherwise shows the screen this one was opened from, clearing the back history.</summary>
    public override void GoBack()
    {
        if (_inRemoveFriendsState)
        {
            _ExitRemoveFriendsState();
            return;
        }

        var views = ViewsManager.Instance;
        views.ShowView(views.GetBackViewForView(ViewNames.CHALLENGE_FRIENDS_VIEW), true);
    }

    /// <summary>Switches the remove mode on or off.</summary>
    public void HandleRemoveFriendsButtonClicked()
    {
        _SendClick(REMOVE_FRIENDS_BUTTON);
        _ToggleRemoveFriendsState();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        // The paths repeat the nesting that BuildLayout creates, so a node moved out of the column
        // there must be moved here too. A node that is not found leaves its field null, and the
        // null-conditional calls then skip that part of the screen.
        var column = SocialLayout.SCROLL_CONTAINER + "/" + SocialLayout.SCROLL_CONTENT_LIST + "/";
        _friendsListItem = Node.Find(column + FRIENDS_LIST_ITEM)?.GetComponent<FriendsListItem>();
        _facebookHeaderPanel = Node.Find(column + FACEBOOK_HEADER_PANEL);
        _facebookFriendsListItem = Node.Find(column + FACEBOOK_FRIENDS_LIST_ITEM)?.GetComponent<FriendsListItem>();
        _inviteMoreFriendsItem = Node.Find(column + INVITE_MORE_FRIENDS_ITEM)?.GetComponent<InviteMoreFriendsItem>();
        _removeFriendsButton = Node.Find(column + REMOVE_FRIENDS_BUTTON);
        _friendsListItem?.Init();
        _facebookFriendsListItem?.Init();
        _inviteMoreFriendsItem?.Init();
    }

    /// <summary>Empties both lists and leaves remove mode.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _friendsListItem?.HandleHideAnimationCompleted();
        _facebookFriendsListItem?.HandleHideAnimationCompleted();
        // The next screen's top bar is already set; only this screen's own switch is put back.
        _inRemoveFriendsState = false;
        _removeFriendsButton?.Find("Text")?.GetComponent<Text>()?.Content = SocialTexts.REMOVE_FRIENDS_BUTTON;
        base._HandleHideAnimationCompleted();
    }

    private void _HandleFriendsReceived()
    {
        ViewsManager.Instance.LockSilently();
        _FillFriends();
        var facebook = FacebookManager.Instance;
        // The heading and the list appear and disappear together with the sign-in. The list is
        // emptied in either case, so no rows from an earlier sign-in stay behind. Signed in with
        // the friends permission, it shows the friends; signed in without it, the permission
        // notice; signed out, the invitations offer mail alone.
        _facebookHeaderPanel?.SetActive(facebook.IsLoggedIn);
        _facebookFriendsListItem?.Node.SetActive(facebook.IsLoggedIn);
        _facebookFriendsListItem?.EmptyList();
        if (facebook.IsLoggedIn)
        {
            _inviteMoreFriendsItem?.ShowMailAndFacebook();
            if (facebook.hasFriendsPermission)
            {
                _facebookFriendsListItem?.FillFacebookFriendsList(SocialTexts.NO_FACEBOOK_FRIENDS_TEXT);
            }
            else
            {
                _facebookFriendsListItem?.ShowNoFacebookPermission();
            }
        }
        else
        {
            _inviteMoreFriendsItem?.ShowMailOnly();
        }

        // The first answer after PrepareForShow completes the showing. A second one, with the
        // screen already prepared, just releases the lock taken at the top of this method.
        if (!_prepared)
        {
            _prepared = true;
            _HandlePrepareForShowCompleted();
        }
        else
        {
            ViewsManager.Instance.EnableInteraction();
        }
    }

    /// <summary>
    /// Refills the list in the current mode, so the remaining rows keep their remove buttons and
    /// several friends can be removed in a row. Finally releases the input lock that the row's
    /// remove button took.
    /// </summary>
    private void _HandleFriendRemoved()
    {
        _FillFriends();
        // Without friends the switch is hidden, so remove mode has to end here. Otherwise it would
        // stay on with no switch to leave it, and the next back press would end the mode instead
        // of leaving the screen.
        if (FriendsManager.Instance.friends.Count == 0)
        {
            _ExitRemoveFriendsState();
        }

        ViewsManager.Instance.EnableInteraction();
    }

    /// <summary>
    /// The buttons are updated last because _UpdateRemoveFriendsButton counts the rows just
    /// created.
    /// </summary>
    private void _FillFriends()
    {
        _friendsListItem?.EmptyList();
        _friendsListItem?.FillFriendsList(SocialTexts.NO_FRIENDS_TEXT, _inRemoveFriendsState);
        _UpdateRemoveFriendsButton();
    }

    /// <summary>
    /// Redraws the duel records in the existing rows without rebuilding them, so the remove mode
    /// and the row order are untouched.
    /// </summary>
    private void _HandleStatisticsReceived()
    {
        _friendsListItem?.UpdateHeadToHead();
        _facebookFriendsListItem?.UpdateHeadToHead();
    }

    /// <summary>
    /// Follows a challenge sent from a row, which locks input and calls SearchManager.InviteFriend:
    /// once the room is there, the main menu opens with the back history cleared.
    /// </summary>
    private void _HandleRoomReturned() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

    private void _ToggleRemoveFriendsState()
    {
        if (_inRemoveFriendsState)
        {
            _ExitRemoveFriendsState();
        }
        else
        {
            _EnterRemoveFriendsState();
        }
    }

    /// <summary>
    /// Also the handler of the top bar's remove button, which can thus switch the mode on but not
    /// off. The flag is set before the buttons are updated, since they are drawn from it.
    /// </summary>
    private void _EnterRemoveFriendsState()
    {
        _inRemoveFriendsState = true;
        _friendsListItem?.ShowFriendsAsRemovable();
        _UpdateRemoveFriendsButton();
    }

    private void _ExitRemoveFriendsState()
    {
        _inRemoveFriendsState = false;
        _friendsListItem?.ShowFriendsAsCurrentFriends();
        _UpdateRemoveFriendsButton();
    }

    // The top bar's remove button shows while there is a friend to remove and remove mode is off; the screen's own
    // switch shows while there is a friend, and reads "done" in remove mode.
    private void _UpdateRemoveFriendsButton()
    {
        // Needs both a friend in the manager and a row in the list: three friends but a list
        // without rows, or no list at all, gives false and hides both buttons.
        var anyFriend = FriendsManager.Instance.friends.Count > 0 && (_friendsListItem?.friendItems.Count ?? 0) > 0;
        ViewsManager.Instance.topBarItem?.ToggleRemoveFriendButtonVisibility(anyFriend && !_inRemoveFriendsState);
        _removeFriendsButton?.SetActive(anyFriend);
        _removeFriendsButton?.Find("Text")?.GetComponent<Text>()?.Content =
            _inRemoveFriendsState ? SocialTexts.REMOVE_FRIENDS_DONE_BUTTON : SocialTexts.REMOVE_FRIENDS_BUTTON;
    }

    /// <inheritdoc/>
    protected override void _AddListeners()
    {
        var friends = FriendsManager.Instance;
        friends.OnFriendsReceived += _HandleFriendsReceived;
        friends.OnFriendRemoved += _HandleFriendRemoved;
        SearchManager.Instance.OnRoomReturned += _HandleRoomReturned;
        QuizManager.Instance.OnStatisticsReceived += _HandleStatisticsReceived;
        // The top bar may be missing; remove mode can then still be entered with the screen's own
        // switch.
        if (ViewsManager.Instance.topBarItem is { } topBar)
        {
            topBar.OnRemoveFriendButtonClicked += _EnterRemoveFriendsState;
        }
    }

    /// <inheritdoc/>
    protected override void _RemoveListeners()
    {
        // Each manager is checked separately, so that one already gone does not keep the handlers
        // on the others from being removed. Every subscription in _AddListeners needs its
        // counterpart here, or the hidden screen would go on reacting to events.
        if (FriendsManager.Exists)
        {
            FriendsManager.Instance.OnFriendsReceived -= _HandleFriendsReceived;
            FriendsManager.Instance.OnFriendRemoved -= _HandleFriendRemoved;
        }

        if (SearchManager.Exists)
        {
            SearchManager.Instance.OnRoomReturned -= _HandleRoomReturned;
        }

        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnStatisticsReceived -= _HandleStatisticsReceived;
        }

        if (ViewsManager.Exists && ViewsManager.Instance.topBarItem is { } topBar)
        {
            topBar.OnRemoveFriendButtonClicked -= _EnterRemoveFriendsState;
        }
    }
}
