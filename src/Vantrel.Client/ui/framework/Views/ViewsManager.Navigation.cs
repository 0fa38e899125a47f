using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Engine.Routines;

namespace Vantrel.Client.UI.Framework;

public sealed partial class ViewsManager
{
    /// <summary>Title of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_TITLE => FrameworkTexts.VIEW_UNAVAILABLE_TITLE;

    /// <summary>Text of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_MESSAGE => FrameworkTexts.VIEW_UNAVAILABLE_MESSAGE;

    private Routine? _pendingPrepare;

    /// <summary>Switches to the named view: lock input, hide the old view, unload unused assets, prepare and show the new one; reports the screen view. A view that is not registered leaves the current view shown, unlocks input and says the screen is not available.</summary>
    public void ShowView(string viewName, bool resetVisitedBackViews)
    {
        if (!_views.TryGetValue(viewName, out var next))
        {
            // Every path into a screen this build lacks (buttons, manager replies) must leave the player where
            // they are, not end the game.
            ShowViewUnavailable();
            return;
        }

        LockSilently();
        _lastView = _currentView;
        _currentView = next;
        _lastFocusedField = null;

        // Clicks are reported under the screen they belong to; analytics reads the name from the context.
        ClientContext.Instance.CurrentViewName = viewName;
        if (resetVisitedBackViews)
        {
            _visitedBackViewNames = [];
        }

        if (_lastView != null)
        {
            _lastView.Hide();
        }
        else
        {
            _StartPrepareCurrentView();
        }

        AnalyticsManager.Instance.LogScreen(viewName);
    }

    /// <summary>Unlocks input and says that this part of the game is not available in this build.</summary>
    public void ShowViewUnavailable()
    {
        EnableInteraction();
        ShowMessagePopup(VIEW_UNAVAILABLE_TITLE, VIEW_UNAVAILABLE_MESSAGE);
    }

    /// <summary>The back action: ignored while input is locked; the topmost popup goes back when one is open; otherwise the current view goes back.</summary>
    public void GoBack()
    {
        if (IsInteractionLocked)
        {
            return;
        }

        var topmost = PopupsManager.Exists ? PopupsManager.Instance.topmostPopup : null;
        if (topmost != null)
        {
            topmost.GoBack();
            return;
        }

        if (_currentView != null)
        {
            _visitedBackViewNames.Add(_currentView.viewName);
            _currentView.GoBack();
        }
    }

    /// <summary>Sets the back destination of a view.</summary>
    public void SetBackViewForView(string viewName, string backViewName)
    {
        _backViews[viewName] = backViewName;
    }

    /// <summary>The back destination of a view ("MainMenuView" when none is set); "MainMenuView" also when that destination was already left with the back key.</summary>
    public string GetBackViewForView(string viewName)
    {
        var backView = _backViews.GetValueOrDefault(viewName, ViewNames.MAIN_MENU_VIEW);
        return _visitedBackViewNames.Contains(backView) ? ViewNames.MAIN_MENU_VIEW : backView;
    }

    private void _HandleViewHideCompleted(View view)
    {
        // Only the hide that ShowView asked for leads on; a slower hide of a view left
        // earlier must not prepare the current view a second time.
        if (view == _lastView)
        {
            _StartPrepareCurrentView();
        }
    }

    private void _HandleViewPrepareForShowCompleted(View view)
    {
        // A view replaced while it was preparing (a late server reply) is not shown.
        if (view == _currentView)
        {
            _currentView.Show();
        }
    }

    private void _HandleViewShowCompleted(View view)
    {
        // Nothing to do: the view unlocks input itself when its show animation completes.
        _ = view;
    }

    private void _StartPrepareCurrentView()
    {
        // The top bar follows the view about to be prepared, so a view finds it set when it prepares.
        if (_currentView != null)
        {
            _topbarItem?.Apply(_currentView.TopBar);
        }

        // Transitions are not queued: the newest request replaces a pending one, and the view
        // that is current once the unloading has finished is the one prepared.
        _pendingPrepare?.Stop();
        _pendingPrepare = StartRoutine(_UnloadAndPrepareCurrentView());
    }

    private IEnumerator _UnloadAndPrepareCurrentView()
    {
        yield return Engine.Services.Resources.UnloadUnusedAssets();
        _pendingPrepare = null;
        _currentView?.PrepareForShow();
    }
}
