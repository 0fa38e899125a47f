namespace Vantrel.Client.Account;

/// <summary>The push service of the desktop, which has no notification area: it keeps what the client asked for, so settings and tests can read it back.</summary>
public sealed class DesktopPushService : IPushNotificationService
{
    private readonly Dictionary<string, string> _tags = new(StringComparer.Ordinal);

    /// <summary>Whether consent is required before anything is sent.</summary>
    public bool RequiresUserConsent { get; private set; }

    /// <summary>The application id given at start, or null before <see cref="Initialize"/>.</summary>
    public string? ApplicationId { get; private set; }

    /// <summary>Whether notifications would be shown while the app is in front.</summary>
    public bool ShowInFocus { get; private set; }

    /// <summary>Whether the player's consent is currently given.</summary>
    public bool HasConsent { get; private set; }

    /// <summary>Whether the device is subscribed.</summary>
    public bool IsSubscribed { get; private set; }

    /// <summary>Whether notifications play a sound.</summary>
    public bool SoundEnabled { get; private set; } = true;

    /// <summary>Whether notifications vibrate.</summary>
    public bool VibrationEnabled { get; private set; } = true;

    /// <summary>How often the shown notifications were cleared.</summary>
    public int ClearCount { get; private set; }

    /// <summary>The tags sent so far, by name.</summary>
    public IReadOnlyDictionary<string, string> Tags => _tags;

    /// <inheritdoc/>
    public void SetRequiresUserPrivacyConsent(bool required) => RequiresUserConsent = required;

    /// <inheritdoc/>
    public void Initialize(string applicationId, bool showInFocus)
    {
        ApplicationId = applicationId;
        ShowInFocus = showInFocus;
    }

    /// <inheritdoc/>
    public void ProvideUserConsent(bool consent) => HasConsent = consent;

    /// <inheritdoc/>
    public void SendTags(IReadOnlyDictionary<string, string> tags)
    {
        foreach (var (name, value) in tags)
        {
            _tags[name] = value;
        }
    }

    /// <inheritdoc/>
    public void SetSubscription(bool enable) => IsSubscribed = enable;

    /// <inheritdoc/>
    public void EnableSound(bool enable) => SoundEnabled = enable;

    /// <inheritdoc/>
    public void EnableVibrate(bool enable) => VibrationEnabled = enable;

    /// <inheritdoc/>
    public void ClearShownNotifications() => ClearCount++;
}
