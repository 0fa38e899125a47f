using System.Globalization;
using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

public sealed partial class UserManager
{
    /// <summary>Push tag of the editorial-messages preference.</summary>
    public const string PUSH_TAG_REDACTION = "redactie";

    /// <summary>Push tag of the game-messages preference.</summary>
    public const string PUSH_TAG_GAME = "game";

    /// <summary>Push tag naming the signed-in player.</summary>
    public const string PUSH_TAG_USER_ID = "user_id";

    /// <summary>The push service's application id.</summary>
    public static string PUSH_APPLICATION_ID
    {
        get => ClientContext.Instance.PushApplicationId;
        set => ClientContext.Instance.PushApplicationId = value;
    }

    /// <summary>Applies the stored push preferences: defaults both receive keys to 1 when missing, sends the three tags, and sets subscription, sound and vibration.</summary>
    public void SetNotificationPrefs()
    {
        var settings = _Settings;
        if (!settings.HasKey(SaveKeys.RECEIVE_GAME_PUSH))
        {
            settings.SetInt(SaveKeys.RECEIVE_REDACTION_PUSH, 1);
            settings.SetInt(SaveKeys.RECEIVE_GAME_PUSH, 1);
            settings.Save();
        }

        var redaction = settings.GetInt(SaveKeys.RECEIVE_REDACTION_PUSH, 1);
        var game = settings.GetInt(SaveKeys.RECEIVE_GAME_PUSH, 1);
        var tags = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [PUSH_TAG_REDACTION] = redaction.ToString(CultureInfo.InvariantCulture),
            [PUSH_TAG_GAME] = game.ToString(CultureInfo.InvariantCulture),
        };

        // The preferences screen is reached only while signed in; the tag of the player is sent whenever one is known.
        if (_currentUser != null)
        {
            tags[PUSH_TAG_USER_ID] = _currentUser.ID.ToString(CultureInfo.InvariantCulture);
        }

        _pushService.SendTags(tags);
        _pushService.SetSubscription(redaction == 1 || game == 1);
        _pushService.EnableSound(settings.GetInt(SaveKeys.NOTIFICATION_SOUND, 1) == 1);
        _pushService.EnableVibrate(settings.GetInt(SaveKeys.NOTIFICATION_VIBRATION, 1) == 1);
    }

    /// <summary>Unbinds the device: removes the four preference keys, unsubscribes and withdraws consent.</summary>
    public void DeregisterDevice()
    {
        var settings = _Settings;
        settings.DeleteKey(SaveKeys.RECEIVE_REDACTION_PUSH);
        settings.DeleteKey(SaveKeys.RECEIVE_GAME_PUSH);
        settings.DeleteKey(SaveKeys.NOTIFICATION_SOUND);
        settings.DeleteKey(SaveKeys.NOTIFICATION_VIBRATION);
        settings.Save();
        _pushService.SetSubscription(false);
        _pushService.ProvideUserConsent(false);
    }

    // Nothing may reach the service before the player signed in; notifications arriving while
    // the game is in front are not shown by the service.
    private void _InitPushService()
    {
        _pushService.SetRequiresUserPrivacyConsent(true);
        _pushService.Initialize(PUSH_APPLICATION_ID, false);
    }
}
