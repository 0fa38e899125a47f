namespace Vantrel.Client.Games;

/// <summary>The device's app icon badge; a desktop window has no icon badge, so the number is kept for whoever shows it.</summary>
public static class CorvanePlugin
{
    /// <summary>The number last set on the app icon.</summary>
    public static int badgeIcon { get; private set; }

    /// <summary>Raised when the badge number changes.</summary>
    public static event Action<int>? OnBadgeIconChanged;

    /// <summary>Sets the number on the app icon.</summary>
    public static void SetBadgeIcon(int count)
    {
        if (badgeIcon == count)
        {
            return;
        }

        badgeIcon = count;
        OnBadgeIconChanged?.Invoke(count);
    }
}
