using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Games;

/// <summary>"MainMenuView": the signed-in player's home screen with the games in three lists; each preparation resets the quiz and fetches the games anew.</summary>
public sealed partial class MainMenuView : ScreenView
{
    /// <summary>Seconds after a preparation before the menu may be reloaded.</summary>
    public const float _REFRESH_COOLDOWN = 5.0f;

    private static readonly TopBarDeclaration _TOP_BAR =
        new(TopBarItem.LOGO_HEADER, TopBarButtons.Profile | TopBarButtons.Refresh | TopBarButtons.Settings | TopBarButtons.Leaderboards, LevelBar: true);

    private ScrollRect? _scrollContainer;
    private RoomsListItem? _roomsListItem;
    private float _lastReloadTime = float.NegativeInfinity;
    private bool _subscribed;

    /// <summary>The logo with the level bar, reload, settings and leaderboards; no back button (back offers to close the app).</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The three game lists.</summary>
    public RoomsListItem? roomsListItem => _roomsListItem;

    /// <summary>The scrolling container of the lists.</summary>
    public ScrollRect? scrollContainer => _scrollContainer;

    /// <summary>Real seconds since start when the menu was last prepared.</summary>
    public float lastReloadTime => _lastReloadTime;

    /// <summary>Resets the quiz, lets the reload button work only after its pause, scrolls to the top, locks input with the loading indicator and asks for the games.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _StopReloadInPlace();
        UserManager.Instance.pushService.ClearShownNotifications();
        RoomsManager.Instance.NotifyGamesListOpening();
        _roomsListItem?.PrepareForShow();
        var views = ViewsManager.Instance;
        _lastReloadTime = (float)Engine.Clock.RealTime;
        views.topBarItem?.ToggleRefreshButtonInteractibility(false);
        CancelInvoke(_EnableRefresh);
        Invoke(_EnableRefresh, _REFRESH_COOLDOWN);
        if (_scrollContainer != null)
        {
            _scrollContainer.StopMovement();
            _scrollContainer.VerticalNormalizedPosition = 1;
        }

        _Subscribe();
        views.LockWithLoader();
        RoomsManager.Instance.GetUserRooms();
    }

    /// <summary>Activates the menu and starts its show animation; input is unlocked when it ends.</summary>
    public override void Show()
    {
        base.Show();
        _roomsListItem?.Show();
    }

    /// <summary>Stops the pending reload pause, hides the rows and stops listening for the games.</summary>
    public override void Hide()
    {
        CancelInvoke(_EnableRefresh);
        _StopReloadInPlace();
        _roomsListItem?.Hide();
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Offers to close the app.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowCloseAppPopup();

    /// <summary>Reloads the menu when it is on screen and its last preparation is more than the reload pause ago; otherwise does nothing.</summary>
    public void Refresh()
    {
        if (!Node.ActiveInHierarchy || Engine.Clock.RealTime - _lastReloadTime <= _REFRESH_COOLDOWN)
        {
            return;
        }

        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    /// <summary>The new-duel button: opens the choice of opponent.</summary>
    public void HandleNewVersus1ButtonClicked()
    {
        _SendClick(NEW_VERSUS_1_BUTTON);
        GameScreens.StartNewVersus1();
    }

    /// <summary>The new-solo-game button: asks the server for a room against the hundred.</summary>
    public void HandleNewMobrixButtonClicked()
    {
        _SendClick(NEW_MOBRIX_BUTTON);
        GameScreens.StartNewMobrix();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _scrollContainer = Node.Find(SCROLL_CONTAINER)?.GetComponent<ScrollRect>();
        _roomsListItem = Node.Find(SCROLL_CONTAINER + "/" + ROOMS_LIST_ITEM)?.GetComponent<RoomsListItem>();
        _roomsListItem?.Init();
    }

    /// <summary>Releases the rows.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        _roomsListItem?.HandleHideAnimationCompleted();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _Unsubscribe();
        _StopReloadInPlace();
    }

    private void _HandleUserRoomsUpdated()
    {
        // One list per preparation: a reply still under way for an earlier preparation (a reload
        // started while the first list was loading) would otherwise list every game a second time.
        _Unsubscribe();
        var views = ViewsManager.Instance;
        views.LockSilently();
        views.topBarItem?.ToggleLevelItemTopBarVisibility(true);
        _roomsListItem?.FillRoomLists();
        _HandlePrepareForShowCompleted();
    }

    private void _EnableRefresh() => ViewsManager.Instance.topBarItem?.ToggleRefreshButtonInteractibility(true);

    private void _Subscribe()
    {
        if (!_subscribed)
        {
            RoomsManager.Instance.OnUserRoomsUpdated += _HandleUserRoomsUpdated;
            _subscribed = true;
        }
    }

    private void _Unsubscribe()
    {
        if (_subscribed && RoomsManager.Exists)
        {
            RoomsManager.Instance.OnUserRoomsUpdated -= _HandleUserRoomsUpdated;
        }

        _subscribed = false;
    }
}
