namespace Vantrel.Server.Hosting;

/// <summary>An SMTP relay for outgoing mail.</summary>
public sealed class SmtpOptions
{
    /// <summary>Host name of the relay.</summary>
    public string Host { get; set; } = "";

    /// <summary>Port of the relay; 587 uses STARTTLS, 465 implicit TLS.</summary>
    public int Port { get; set; } = 587;

    /// <summary>User name for authentication; null sends without authentication.</summary>
    public string? UserName { get; set; }

    /// <summary>Password for authentication.</summary>
    public string? Password { get; set; }

    /// <summary>Whether the connection must be encrypted; off only for a relay on the same machine without TLS.</summary>
    public bool RequireTls { get; set; } = true;
}
