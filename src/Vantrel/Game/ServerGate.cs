using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;

namespace Vantrel.Game;

/// <summary>Starts the client once the game server's address is known, with a spinner on screen until the server answers or the client shows its first screen.</summary>
/// <remarks>The embedded server's address is known before it has started (its port listens from the first moment), so the
/// sign-in options need not wait for the database: a request sent meanwhile waits for the server to take it.</remarks>
public sealed class ServerGate : Component
{
    private Task<string?> _address = Task.FromResult<string?>(null);
    private Task _started = Task.CompletedTask;
    private Action _onReady = static () => { };
    private Node? _loader;
    private Node? _back;

    /// <summary>Waits for <paramref name="address"/> (null keeps the configured address), points the client at it and runs <paramref name="onReady"/>; the spinner turns until <paramref name="started"/> completes or a screen is shown.</summary>
    public void Open(Task<string?> address, Task started, Action onReady)
    {
        _address = address;
        _started = started;
        _onReady = onReady;
        _loader = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.LOADER_ITEM);
        _back = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.TOP_BAR + "/" + TopBarItem.BACK_BUTTON);
        StartRoutine(_WaitForServer());
    }

    private IEnumerator _WaitForServer()
    {
        var waiting = !_address.IsCompleted || !_started.IsCompleted;
        if (waiting)
        {
            // Nothing can be pressed yet, so the top bar shows no back button while the spinner turns.
            _back?.SetActive(false);
            _loader?.GetComponent<LoaderItem>()?.Init();
            _loader?.SetActive(true);
        }

        if (!_address.IsCompleted)
        {
            yield return new WaitForTask(_address);
        }

        if (_address.IsCompletedSuccessfully && _address.Result is { } url)
        {
            PublicVariables.HOST_URL = url;
        }

        _onReady();
        if (waiting)
        {
            yield return new WaitUntil(() => _started.IsCompleted || _ViewShown());
            _loader?.SetActive(false);
            if (!_ViewShown())
            {
                // A screen sets the top bar's buttons itself; before the first one the bar has its usual back button.
                _back?.SetActive(true);
            }
        }
    }

    private static bool _ViewShown() => ViewsManager.Exists && ViewsManager.Instance.currentView != null;
}
