namespace Vantrel.Engine.Services;

/// <summary>The desktop's notification area, and whether the game's window has the focus.</summary>
public interface IDesktopNotifications
{
    /// <summary>Whether the game's window has the keyboard focus (the player is looking at it).</summary>
    bool WindowHasFocus { get; }

    /// <summary>Shows a notification; does nothing where the desktop has no notification service.</summary>
    void Show(string title, string message);
}
