namespace Vantrel.Server.Accounts;

/// <summary>One failed sign-in attempt, counted per account and per address by <see cref="LoginThrottle"/>.</summary>
public sealed class LoginFailure
{
    /// <summary>Row id.</summary>
    public long Id { get; set; }

    /// <summary>What the attempt is counted against: "account:..." or "address:...".</summary>
    public string LimitKey { get; set; } = "";

    /// <summary>When the attempt failed, in Unix milliseconds.</summary>
    public long AtMs { get; set; }
}
