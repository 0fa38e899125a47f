/*
 * Checks how the user manager carries stored notification settings over to the push service. The
 * constructor gives the manager a desktop push service and a signed-in user. The tests then change
 * settings, call SetNotificationPrefs or DeregisterDevice, and read the outcome from the service
 * and the settings store.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Core;
using Vantrel.Engine.Services;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Account;

public sealed class PushPreferencesTests : IDisposable
{
    private readonly ISettingsStore _settings;
    private readonly DesktopPushService _push = new();
    private readonly UserManager _users;

    public PushPreferencesTests()
    {
        var engine = new GameEngine();
        _settings = engine.Services.Settings;
        _users = UserManager.Instance;
        // The service has to be in place before Init. The first test makes no call of its own, so
        // the application ID and consent rule it checks are already set during this construction.
        _users.pushService = _push;
        _users.Init();
        // This ID comes back as the "user_id" tag.
        _users.currentUser = new User { ID = 42 };
    }

    public void Dispose()
    {
    }

    [Fact]
    public void StartRequiresConsentAndHidesNotificationsInFront()
    {
        Assert.True(_push.RequiresUserConsent);
        Assert.Equal(UserManager.PUSH_APPLICATION_ID, _push.ApplicationId);
        Assert.False(_push.ShowInFocus);
        Assert.False(_push.HasConsent);
    }

    [Fact]
    public void FirstPreferencesDefaultBothReceiveKeysAndSendTheTags()
    {
        _users.SetNotificationPrefs();
        // The fallback of -1 tells a key that was really stored as 1 from one that is still
        // missing.
        Assert.Equal((1, 1), (_settings.GetInt(SaveKeys.RECEIVE_REDACTION_PUSH, -1), _settings.GetInt(SaveKeys.RECEIVE_GAME_PUSH, -1)));
        Assert.Equal(new Dictionary<string, string> { ["redactie"] = "1", ["game"] = "1", ["user_id"] = "42" }, _push.Tags);
        Assert.True(_push.IsSubscribed);
        Assert.True(_push.SoundEnabled);
        Assert.True(_push.VibrationEnabled);
    }

    /// <summary>
    /// One of the two keys is enough to stay subscribed, and only 0 for both ends it. The tags
    /// still report each key separately.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void SubscriptionFollowsEitherReceiveKey(int redaction, int game, bool subscribed)
    {
        _settings.SetInt(SaveKeys.RECEIVE_REDACTION_PUSH, redaction);
        _settings.SetInt(SaveKeys.RECEIVE_GAME_PUSH, game);
        _settings.SetInt(SaveKeys.NOTIFICATION_SOUND, 0);
        _users.SetNotificationPrefs();
        Assert.Equal(subscribed, _push.IsSubscribed);
        Assert.Equal(redaction.ToString(), _push.Tags["redactie"]);
        Assert.Equal(game.ToString(), _push.Tags["game"]);
        Assert.False(_push.SoundEnabled);
        // Vibration was never stored here and so counts as on, while the stored 0 for sound turns
        // only sound off.
        Assert.True(_push.VibrationEnabled);
    }

    [Fact]
    public void DeregistrationRemovesThePreferencesAndWithdrawsConsent()
    {
        // Consent is given first, because it starts out false and the last assertion would
        // otherwise pass without any withdrawal.
        _push.ProvideUserConsent(true);
        _settings.SetInt(SaveKeys.NOTIFICATION_VIBRATION, 0);
        // This stores defaults for the receive keys, so that deregistering has something to
        // remove.
        _users.SetNotificationPrefs();
        _users.DeregisterDevice();
        Assert.False(_settings.HasKey(SaveKeys.RECEIVE_REDACTION_PUSH));
        Assert.False(_settings.HasKey(SaveKeys.RECEIVE_GAME_PUSH));
        Assert.False(_settings.HasKey(SaveKeys.NOTIFICATION_SOUND));
        Assert.False(_settings.HasKey(SaveKeys.NOTIFICATION_VIBRATION));
        Assert.False(_push.IsSubscribed);
        Assert.False(_push.HasConsent);
    }
}
