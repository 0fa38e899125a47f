namespace Vantrel.Engine.Services;

/// <summary>Opens an address in the system browser or store.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address (only http, https and mailto addresses are opened); completes with false when the address was refused or no launcher could open it, so the game can tell the player.</summary>
    Task<bool> Open(string url);
}
