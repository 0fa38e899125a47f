namespace Vantrel.Client.Net;

/// <summary>The two variants of the error screen.</summary>
public static class ErrorRedirectTypes
{
    /// <summary>The start-up failed; retry runs the version check again.</summary>
    public const string STARTUP_ERROR = "STARTUP_ERROR";

    /// <summary>The main menu could not be loaded; retry shows it again.</summary>
    public const string MAIN_MENU_ERROR = "MAIN_MENU_ERROR";
}
