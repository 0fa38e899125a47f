namespace Vantrel.Engine.Services;

/// <summary>Application-wide switches: quitting, frame rate and screen sleep.</summary>
public interface IApplicationLifetime
{
    /// <summary>Asks the application to close after the current frame.</summary>
    void Quit();

    /// <summary>The frames per second the loop aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>When false the screen is kept awake.</summary>
    bool ScreenMaySleep { get; set; }
}
