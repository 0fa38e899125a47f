using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Games;

public sealed partial class MainMenuView
{
    private bool _reloadingInPlace;

    /// <summary>Whether an in-place reload is waiting for the server's list.</summary>
    public bool reloadingInPlace => _reloadingInPlace;

    /// <summary>Whether the menu is on screen, fully shown and idle, so its lists can be reloaded under the player's eyes.</summary>
    public bool isSettled => Node.ActiveInHierarchy && ViewsManager.Instance.currentView == this && !ViewsManager.Instance.IsInteractionLocked;

    /// <summary>Reloads the games and refills the lists where they are: no transition, no loading indicator, the scroll position kept. Does nothing unless <see cref="isSettled"/> or while one is under way.</summary>
    public void ReloadInPlace()
    {
        if (_reloadingInPlace || !isSettled)
        {
            return;
        }

        _reloadingInPlace = true;
        RoomsManager.Instance.OnUserRoomsUpdated += _HandleReloadedInPlace;
        RoomsManager.Instance.GetUserRooms();
    }

    private void _HandleReloadedInPlace()
    {
        _StopReloadInPlace();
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
    }
}
