namespace Vantrel.Client.Core;

/// <summary>The start-up version check and sign-in, which the start-up error screen's retry runs again; the start-up manager implements it.</summary>
public interface IVersionCheck
{
    /// <summary>Runs the version check, then the sign-in or the main menu's reload.</summary>
    void CheckVersion();
}
