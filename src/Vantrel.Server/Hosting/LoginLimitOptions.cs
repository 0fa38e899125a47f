namespace Vantrel.Server.Hosting;

/// <summary>How many failed sign-ins are allowed in a window before further attempts are refused or slowed down.</summary>
public sealed class LoginLimitOptions
{
    /// <summary>Failed password attempts allowed for one account from one caller address within <see cref="Window"/>.</summary>
    public int PerAccount { get; set; } = 5;

    /// <summary>Failed attempts (passwords and tokens) allowed per caller address within <see cref="Window"/>.</summary>
    public int PerAddress { get; set; } = 30;

    /// <summary>Failed password attempts on one account from all addresses after which every further attempt waits.</summary>
    public int SlowdownAfter { get; set; } = 10;

    /// <summary>Extra wait per failure beyond <see cref="SlowdownAfter"/>.</summary>
    public TimeSpan SlowdownStep { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Longest wait before a password is checked.</summary>
    public TimeSpan MaxSlowdown { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Length of the window; a key's count starts afresh once its window has passed.</summary>
    public TimeSpan Window { get; set; } = TimeSpan.FromMinutes(15);
}
