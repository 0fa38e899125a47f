using System.Globalization;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>Reports shown screens and pressed buttons to the analytics service under an anonymous client identifier kept on the device.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>Settings key of the client identifier.</summary>
    public const string _CLIENT_ID_SAVE_ID = "ClientID";

    private bool _trackingEnabled;
    private string _clientId = string.Empty;
    private IAnalyticsService? _tracker;

    /// <summary>The anonymous client identifier.</summary>
    public string clientId => _clientId;

    /// <summary>True once initialised.</summary>
    public bool trackingEnabled => _trackingEnabled;

    /// <summary>Enables tracking, takes the scene's tracker and reads the client identifier, creating and storing one when absent or empty.</summary>
    public void Init()
    {
        _trackingEnabled = true;
        _tracker = Engine.Scene.GetComponentInChildren<AnalyticsTracker>(includeInactive: true)?.service;
        var settings = Engine.Services.Settings;
        _clientId = settings.GetString(_CLIENT_ID_SAVE_ID, string.Empty);
        if (string.IsNullOrEmpty(_clientId))
        {
            _clientId = Guid.NewGuid().ToString("D", CultureInfo.InvariantCulture).ToLowerInvariant();
            settings.SetString(_CLIENT_ID_SAVE_ID, _clientId);
            settings.Save();
        }
    }

    /// <summary>Sends a screen view with the client identifier, application version, device model and operating system as dimensions 1 to 4.</summary>
    public void LogScreen(string screenName)
    {
        if (!_trackingEnabled)
        {
            return;
        }

        var platform = Engine.Services.Platform;
        _tracker?.Send(new AnalyticsHit(AnalyticsHitType.ScreenView, screenName, null, null, null, 0, new Dictionary<int, string>
        {
            [1] = _clientId,
            [2] = platform.ApplicationVersion,
            [3] = platform.DeviceModel,
            [4] = platform.OperatingSystem,
        }));
    }

    /// <summary>Sends an event with the client identifier as dimension 1.</summary>
    public void LogEvent(string eventCategory, string eventAction, string eventLabel, long eventValue)
    {
        if (!_trackingEnabled)
        {
            return;
        }

        _tracker?.Send(new AnalyticsHit(AnalyticsHitType.Event, null, eventCategory, eventAction, eventLabel, eventValue, new Dictionary<int, string>
        {
            [1] = _clientId,
        }));
    }

    /// <summary>Reports a button click as the event "UI", "ButtonClick", the current view's name + "." + the click name, value 1.</summary>
    public void SendClickData(string buttonName)
    {
        LogEvent("UI", "ButtonClick", (ClientContext.Instance.CurrentViewName ?? string.Empty) + "." + buttonName, 1);
    }
}
