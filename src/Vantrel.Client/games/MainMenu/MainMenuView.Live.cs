using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Games;

public sealed partial class MainMenuView : IRefreshInPlace
{
    private bool _reloadingInPlace;
    private bool _refillPending;
    private Action? _refreshDone;

    /// <summary>Whether an in-place reload is waiting for the server's list or for the pointer to be let go.</summary>
    public bool reloadingInPlace => _reloadingInPlace || _refillPending;

    /// <summary>Whether the menu is on screen, fully shown and idle (no pointer held: a tap or a drag under way would lose its row), so its lists can be reloaded under the player's eyes.</summary>
    public bool isSettled => Node.ActiveInHierarchy && ViewsManager.Instance.currentView == this && !ViewsManager.Instance.IsInteractionLocked
        && !Engine.Input.PointerDown;

    /// <summary>Reloads the games and refills the lists where they are: no transition, no loading indicator, input kept, the scroll position kept; the rows are replaced only while no pointer is held. Does nothing unless <see cref="isSettled"/> or while one is under way.</summary>
    public void ReloadInPlace()
    {
        if (reloadingInPlace || !isSettled)
        {
            return;
        }

        _reloadingInPlace = true;
        RoomsManager.Instance.OnUserRoomsUpdated += _HandleReloadedInPlace;
        RoomsManager.Instance.GetUserRooms();
    }

    /// <summary>The refresh button: after its pause, reloads the games in place (the rows stay while the new list is fetched) and starts the pause again once the new rows show; false during the pause or while the menu is not settled.</summary>
    public bool RefreshInPlace(Action done)
    {
        if (Engine.Clock.RealTime - _lastReloadTime <= _REFRESH_COOLDOWN || reloadingInPlace || !isSettled)
        {
            return false;
        }

        _lastReloadTime = (float)Engine.Clock.RealTime;
        _refreshDone = done;
        ReloadInPlace();
        return true;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // A press that began on the old rows ends on them: the new list waits for the pointer to be let go.
        if (_refillPending && isSettled)
        {
            _refillPending = false;
            _Refill();
        }
    }

    private void _HandleReloadedInPlace()
    {
        RoomsManager.Instance.OnUserRoomsUpdated -= _HandleReloadedInPlace;
        _reloadingInPlace = false;
        _refillPending = false;
        if (isSettled)
        {
            _Refill();
        }
        else if (Node.ActiveInHierarchy && ViewsManager.Instance.currentView == this)
        {
            _refillPending = true;
        }
        else
        {
            _FinishRefresh(shown: false);
        }
    }

    private void _Refill()
    {
        if (_roomsListItem != null)
        {
            _roomsListItem.HandleHideAnimationCompleted();
            _roomsListItem.PrepareForShow();
            _roomsListItem.FillRoomLists();
            _roomsListItem.Show();
        }

        _FinishRefresh(shown: true);
    }

    // The refresh button's reload has shown its rows, and its pause starts again; or it was given up to a preparation
    // or a hide, which set the pause themselves. Either way its loader stops.
    private void _FinishRefresh(bool shown)
    {
        if (_refreshDone is not { } done)
        {
            return;
        }

        _refreshDone = null;
        done();
        if (!shown)
        {
            return;
        }

        _lastReloadTime = (float)Engine.Clock.RealTime;
        ViewsManager.Instance.topBarItem?.ToggleRefreshButtonInteractibility(false);
        CancelInvoke(_EnableRefresh);
        Invoke(_EnableRefresh, _REFRESH_COOLDOWN);
    }

    // A preparation or a hide takes over: the list it fetches (or the next visit's) replaces this one.
    private void _StopReloadInPlace()
    {
        if (_reloadingInPlace && RoomsManager.Exists)
        {
            RoomsManager.Instance.OnUserRoomsUpdated -= _HandleReloadedInPlace;
        }

        _reloadingInPlace = false;
        _refillPending = false;
        _FinishRefresh(shown: false);
    }
}
