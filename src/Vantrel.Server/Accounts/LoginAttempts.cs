namespace Vantrel.Server.Accounts;

/// <summary>The sign-in attempts counted against one limit key in its current window, kept by <see cref="LoginThrottle"/>.</summary>
public sealed class LoginAttempts
{
    /// <summary>What the attempts are counted against: an address, an account, or an account from one address.</summary>
    public string LimitKey { get; set; } = "";

    /// <summary>When the current window began, in Unix milliseconds.</summary>
    public long WindowStartMs { get; set; }

    /// <summary>Failed attempts in the window, plus attempts being checked right now.</summary>
    public int Attempts { get; set; }
}
