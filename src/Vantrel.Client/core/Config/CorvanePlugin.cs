namespace Vantrel.Client.Core;

/// <summary>The device's app icon badge of the current engine's client; a desktop window has no icon badge, so the number is kept for whoever shows it.</summary>
public static class CorvanePlugin
{
    /// <summary>The number last set on the app icon.</summary>
    public static int badgeIcon => ClientContext.Instance.BadgeIcon;

    /// <summary>Raised when the badge number changes.</summary>
    public static event Action<int>? OnBadgeIconChanged
    {
        add => ClientContext.Instance.BadgeIconChanged += value;
        remove => ClientContext.Instance.BadgeIconChanged -= value;
    }

    /// <summary>Sets the number on the app icon.</summary>
    public static void SetBadgeIcon(int count) => ClientContext.Instance.SetBadgeIcon(count);
}
