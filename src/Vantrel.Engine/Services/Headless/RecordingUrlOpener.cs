namespace Vantrel.Engine.Services.Headless;

/// <summary>Records the addresses it is asked to open; by default every opening succeeds, and a test may make them fail.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    /// <summary>The addresses opened, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Whether an opening reports success, as with a working browser; false stands for a system without one.</summary>
    public bool Succeeds { get; set; } = true;

    /// <inheritdoc/>
    public Task<bool> Open(string url)
    {
        _opened.Add(url);
        return Task.FromResult(Succeeds);
    }
}
