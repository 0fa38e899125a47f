namespace Vantrel.Server.Social.Network;

/// <summary>One recipient of an invitation sent through the app-request dialog.</summary>
public sealed class SocialAppRequest
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>The id the dialog reported for the invitation; shared by all its recipients.</summary>
    public string RequestKey { get; set; } = "";

    /// <summary>The inviting profile.</summary>
    public string SenderId { get; set; } = "";

    /// <summary>The invited profile.</summary>
    public string RecipientId { get; set; } = "";

    /// <summary>The invitation's message.</summary>
    public string Message { get; set; } = "";

    /// <summary>When the invitation was sent, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }
}
