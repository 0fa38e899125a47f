namespace Vantrel.Protocol;

/// <summary>One hit of an analytics batch: a screen view or an event, under the device's anonymous client id.</summary>
public sealed class AnalyticsHit
{
    /// <summary>Kind of hit: <see cref="ScreenView"/> or <see cref="Event"/>.</summary>
    public string? Type { get; set; }

    /// <summary>The anonymous client identifier kept on the device.</summary>
    public string? ClientId { get; set; }

    /// <summary>Name of the shown screen (screen views).</summary>
    public string? ScreenName { get; set; }

    /// <summary>Event category, e.g. "UI" (events).</summary>
    public string? EventCategory { get; set; }

    /// <summary>Event action, e.g. "ButtonClick" (events).</summary>
    public string? EventAction { get; set; }

    /// <summary>Event label, e.g. "SettingsView.LogoutButton" (events).</summary>
    public string? EventLabel { get; set; }

    /// <summary>Event value (events).</summary>
    public long? EventValue { get; set; }

    /// <summary>Custom dimensions by index (1 client id, 2 app version, 3 device model, 4 operating system).</summary>
    public Dictionary<int, string?>? CustomDimensions { get; set; }

    /// <summary>The <see cref="Type"/> of a screen view.</summary>
    public const string ScreenView = "screenview";

    /// <summary>The <see cref="Type"/> of an event.</summary>
    public const string Event = "event";
}
