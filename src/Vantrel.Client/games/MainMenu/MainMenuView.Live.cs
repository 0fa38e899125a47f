using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Games;

public sealed partial class MainMenuView
{
    private bool _reloadingInPlace;
    private bool _refillPending;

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
        _StopReloadInPlace();
        if (isSettled)
        {
            _Refill();
        }
        else if (Node.ActiveInHierarchy && ViewsManager.Instance.currentView == this)
        {
            _refillPending = true;
        }
    }

    private void _Refill()
    {
        if (_roomsListItem == null)
        {
            return;
        }

        _roomsListItem.HandleHideAnimationCompleted();
        _roomsListItem.PrepareForShow();
        _roomsListItem.FillRoomLists();
        _roomsListItem.Show();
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
    }
}
