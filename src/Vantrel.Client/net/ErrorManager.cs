using System.Text.Json;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

/// <summary>Turns a failed server call or a time-out into one native message box, stops every pending call, unlocks input and moves the player to a safe view.</summary>
public sealed partial class ErrorManager : Singleton<ErrorManager>
{
    /// <summary>The HTTP status of the server's own error replies.</summary>
    public const int _BACKEND_ERROR_CODE = 555;

    /// <summary>Title of an unexpected failure.</summary>
    public static string _DEFAULT_ERROR_TITLE => NetTexts.DEFAULT_ERROR_TITLE;

    /// <summary>Text of an unexpected failure.</summary>
    public static string _DEFAULT_ERROR_MESSAGE => NetTexts.DEFAULT_ERROR_MESSAGE;

    /// <summary>Title of a time-out.</summary>
    public static string _TIMEOUT_ERROR_TITLE => NetTexts.TIMEOUT_ERROR_TITLE;

    /// <summary>Text of a time-out.</summary>
    public static string _TIMEOUT_ERROR_MESSAGE => NetTexts.TIMEOUT_ERROR_MESSAGE;

    /// <summary>Title when the device has no network.</summary>
    public static string _NO_CONNECTION_ERROR_TITLE => NetTexts.NO_CONNECTION_ERROR_TITLE;

    /// <summary>Text when the device has no network.</summary>
    public static string _NO_CONNECTION_ERROR_MESSAGE => NetTexts.NO_CONNECTION_ERROR_MESSAGE;

    /// <summary>Title when the server cannot be reached.</summary>
    public static string _COULDNT_CONNECT_TO_HOST_TITLE => NetTexts.COULDNT_CONNECT_TO_HOST_TITLE;

    /// <summary>Text when the server cannot be reached.</summary>
    public static string _COULDNT_CONNECT_TO_HOST_MESSAGE => NetTexts.COULDNT_CONNECT_TO_HOST_MESSAGE;

    /// <summary>Transport error text of an unreachable host.</summary>
    public const string COULDNT_CONNECT_TO_HOST = "couldn't connect to host";

    /// <summary>The other transport error text of an unreachable host.</summary>
    public const string CANNOT_CONNECT_TO_DESTINATION_HOST = "Cannot connect to destination host";

    private static readonly IReadOnlyList<string> _hostErrorStrings = [COULDNT_CONNECT_TO_HOST, CANNOT_CONNECT_TO_DESTINATION_HOST];
    private bool _faultsContained;
    private string _currentErrorRedirectType = ErrorRedirectTypes.STARTUP_ERROR;

    /// <summary>Which variant the error screen shows: "STARTUP_ERROR" or "MAIN_MENU_ERROR".</summary>
    public string currentErrorRedirectType => _currentErrorRedirectType;

    /// <summary>Takes on the engine's faults (one faulty handler must not end the whole game: it becomes the unexpected error) and, once the views manager is initialised, the loading indicator's time-out; calling it again adds nothing twice.</summary>
    public void Init()
    {
        if (!_faultsContained)
        {
            ContainFaults(Engine);
            _faultsContained = true;
        }

        if (ViewsManager.Instance.loadingOverlay is { } overlay)
        {
            overlay.OnLoadingTimedOut -= HandleTimeOut;
            overlay.OnLoadingTimedOut += HandleTimeOut;
        }
    }

    /// <summary>The loading indicator's time-out: reported as a time-out error.</summary>
    public void HandleTimeOut()
    {
        _HandleTimeoutError();
    }

    /// <summary>Stops every pending server call and transfer (<see cref="ServerCall.StopAll"/>), then the top bar's question timer.</summary>
    public void StopManagerRoutines()
    {
        ServerCall.StopAll();

        if (ViewsManager.Exists)
        {
            ViewsManager.Instance.topBarItem?.quizTimerItem?.StopTimer();
        }
    }

    /// <summary>Reports a transport failure or an HTTP error status other than 555: no network, unreachable host, or unexpected.</summary>
    public void _HandleConnectionError(string? wwwError)
    {
        if (Engine.Services.Reachability.Current == Reachability.NotReachable)
        {
            _HandleError(_NO_CONNECTION_ERROR_TITLE, _NO_CONNECTION_ERROR_MESSAGE, ErrorCode.Unspecified);
        }
        else if (IsUnreachableHost(wwwError))
        {
            _HandleError(_COULDNT_CONNECT_TO_HOST_TITLE, _COULDNT_CONNECT_TO_HOST_MESSAGE, ErrorCode.Unspecified);
        }
        else
        {
            _HandleError(_DEFAULT_ERROR_TITLE, _DEFAULT_ERROR_MESSAGE, ErrorCode.Unspecified);
        }
    }

    /// <summary>True for the transport error texts of a server that cannot be reached.</summary>
    public static bool IsUnreachableHost(string? transportError) => transportError != null && _hostErrorStrings.Contains(transportError);

    /// <summary>Reports a time-out, or the missing network when the device has none.</summary>
    public void _HandleTimeoutError()
    {
        if (Engine.Services.Reachability.Current != Reachability.NotReachable)
        {
            _HandleError(_TIMEOUT_ERROR_TITLE, _TIMEOUT_ERROR_MESSAGE, ErrorCode.Unspecified);
        }
        else
        {
            _HandleError(_NO_CONNECTION_ERROR_TITLE, _NO_CONNECTION_ERROR_MESSAGE, ErrorCode.Unspecified);
        }
    }

    /// <summary>Stops pending calls, unlocks input, decides the destination and shows the message box whose action (also on dismissal) goes there.</summary>
    public void _HandleError(string? title, string? errorMessage, ErrorCode onError) => _ReportError(title, errorMessage, onError, null);

    // The steps of _HandleError; onClosed runs after the box's own action, whichever way the box is closed.
    private void _ReportError(string? title, string? errorMessage, ErrorCode onError, Action? onClosed)
    {
        StopManagerRoutines();
        var views = ViewsManager.Instance;
        views.EnableInteraction();
        var currentName = views.currentView?.viewName;
        if (onError == ErrorCode.Unspecified)
        {
            onError = currentName == null || currentName == ViewNames.ERROR_REDIRECT_VIEW || currentName == ViewNames.MAIN_MENU_VIEW
                ? ErrorCode.ExitGame
                : ClientContext.Instance.Session.IsUserSignedIn ? ErrorCode.BackToMainMenu : ErrorCode.BackToLogin;
        }

        var message = errorMessage ?? string.Empty;
        Action? action;
        switch (onError)
        {
            case ErrorCode.ExitGame:
                _currentErrorRedirectType = currentName == null || currentName == ViewNames.ERROR_REDIRECT_VIEW
                    ? ErrorRedirectTypes.STARTUP_ERROR
                    : ErrorRedirectTypes.MAIN_MENU_ERROR;
                message += " Je gaat nu naar een scherm met meer informatie.";
                action = () => views.ShowView(ViewNames.ERROR_REDIRECT_VIEW, true);
                break;
            case ErrorCode.BackToLogin:
                message += " Je gaat nu terug naar het inlogscherm.";
                action = () => views.ShowView(ViewNames.LOGIN_OPTIONS_VIEW, true);
                break;
            case ErrorCode.BackToMainMenu:
                message += " Je gaat nu terug naar het hoofdscherm.";
                action = () => views.ShowView(ViewNames.MAIN_MENU_VIEW, true);
                break;
            case ErrorCode.Stay:
                action = null;
                break;
            case ErrorCode.UpdateRequired:
                views.ShowView(ViewNames.UPDATE_REQUIRED_VIEW, true);
                return;
            default:
                return;
        }

        _ = new MobileNativeMessage(title ?? string.Empty, message, "OK", action + onClosed);
    }

    /// <summary>Decodes a 555 body as an <see cref="Error"/>; throws <see cref="JsonException"/> when it is not one.</summary>
    private static Error DecodeError(string? body) => WireJson.Deserialize<Error>(body ?? string.Empty);
}
