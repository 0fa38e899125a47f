using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;

namespace Vantrel.Game;

/// <summary>Holds the client's start-up until the game server answers: the window draws and a spinner turns meanwhile, and the first request goes to the right address.</summary>
public sealed class ServerGate : Component
{
    private Task<string?> _address = Task.FromResult<string?>(null);
    private Action _onReady = static () => { };

    /// <summary>Waits for <paramref name="address"/> (null keeps the configured address), points the client at it and then runs <paramref name="onReady"/>.</summary>
    public void Open(Task<string?> address, Action onReady)
    {
        _address = address;
        _onReady = onReady;
        StartRoutine(_WaitForServer());
    }

    private IEnumerator _WaitForServer()
    {
        var loader = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.LOADER_ITEM);
        var back = Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.TOP_BAR + "/" + TopBarItem.BACK_BUTTON);
        if (!_address.IsCompleted)
        {
            // Nothing can be pressed yet, so the top bar shows no back button while the spinner turns.
            back?.SetActive(false);
            loader?.GetComponent<LoaderItem>()?.Init();
            loader?.SetActive(true);
            yield return new WaitForTask(_address);
        }

        loader?.SetActive(false);
        back?.SetActive(true);
        if (_address.IsCompletedSuccessfully && _address.Result is { } url)
        {
            PublicVariables.HOST_URL = url;
        }

        _onReady();
    }
}
