namespace Vantrel.Client.Account;

/// <summary>The push-notification service the client ties the player's device to.</summary>
public interface IPushNotificationService
{
    /// <summary>When true, the service sends nothing until consent is given.</summary>
    void SetRequiresUserPrivacyConsent(bool required);

    /// <summary>Starts the service with the application id; <paramref name="showInFocus"/> says whether notifications arriving while the app is in front are shown.</summary>
    void Initialize(string applicationId, bool showInFocus);

    /// <summary>Gives (true) or withdraws (false) the player's consent.</summary>
    void ProvideUserConsent(bool consent);

    /// <summary>Sets tags by which the server chooses whom to notify; existing tags with other names stay.</summary>
    void SendTags(IReadOnlyDictionary<string, string> tags);

    /// <summary>Subscribes the device (true) or unsubscribes it (false).</summary>
    void SetSubscription(bool enable);

    /// <summary>Switches the notification sound.</summary>
    void EnableSound(bool enable);

    /// <summary>Switches the notification vibration.</summary>
    void EnableVibrate(bool enable);

    /// <summary>Removes the app's notifications from the notification area.</summary>
    void ClearShownNotifications();
}
