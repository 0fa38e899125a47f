namespace Vantrel.Server.Hosting;

/// <summary>How many failed sign-ins are allowed in a sliding window before further attempts are refused.</summary>
public sealed class LoginLimitOptions
{
    /// <summary>Failed attempts allowed per account within <see cref="Window"/>.</summary>
    public int PerAccount { get; set; } = 5;

    /// <summary>Failed attempts allowed per caller address within <see cref="Window"/>.</summary>
    public int PerAddress { get; set; } = 30;

    /// <summary>Length of the sliding window.</summary>
    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(15);
}
