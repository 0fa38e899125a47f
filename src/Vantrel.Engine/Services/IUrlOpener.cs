namespace Vantrel.Engine.Services;

/// <summary>Opens an address in the system browser or store.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; only http, https and mailto addresses are opened.</summary>
    void Open(string url);
}
