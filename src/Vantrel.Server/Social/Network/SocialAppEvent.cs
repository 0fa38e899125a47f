namespace Vantrel.Server.Social.Network;

/// <summary>One app event logged by the client (for example a sent lead form).</summary>
public sealed class SocialAppEvent
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>The signed-in profile, or null when the event was logged without an access token.</summary>
    public string? ProfileId { get; set; }

    /// <summary>The event's name, e.g. "fb_mobile_add_to_cart".</summary>
    public string EventName { get; set; } = "";

    /// <summary>The value the event adds, if any.</summary>
    public double? ValueToSum { get; set; }

    /// <summary>The event's parameters as a JSON object text.</summary>
    public string Parameters { get; set; } = "{}";

    /// <summary>When the event arrived, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }
}
