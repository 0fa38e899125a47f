namespace Vantrel.Engine.Services.Headless;

/// <summary>Records quit requests and settings instead of acting on a window.</summary>
public sealed class HeadlessApplication : IApplicationLifetime
{
    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public bool QuitRequested { get; private set; }

    /// <inheritdoc/>
    public int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc/>
    public bool ScreenMaySleep { get; set; } = true;

    /// <inheritdoc/>
    public void Quit() => QuitRequested = true;
}
