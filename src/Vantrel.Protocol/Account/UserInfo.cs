namespace Vantrel.Protocol;

/// <summary>The result of the Apple sign-in service, passed to the server unchanged under the service's own key names.</summary>
public class UserInfo
{
    /// <summary>The service's user id.</summary>
    public string? userId { get; set; }

    /// <summary>The user's e-mail address.</summary>
    public string? email { get; set; }

    /// <summary>The user's display name.</summary>
    public string? displayName { get; set; }

    /// <summary>The identity token.</summary>
    public string? idToken { get; set; }

    /// <summary>The service's error text, if any.</summary>
    public string? error { get; set; }

    /// <summary>0: the user is likely real; 1: unknown; 2: not supported.</summary>
    public int userDetectionStatus { get; set; }
}
