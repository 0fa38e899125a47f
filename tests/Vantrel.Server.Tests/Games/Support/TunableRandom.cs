using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>Random numbers from the shared generator, or one fixed number while a test has set it.</summary>
public sealed class TunableRandom : IRandomSource
{
    /// <summary>The number every draw returns, or null for real chance.</summary>
    public double? Fixed { get; set; }

    /// <summary>The fixed number, or a random one.</summary>
    public double NextDouble() => Fixed ?? Random.Shared.NextDouble();

    /// <summary>The fixed number scaled, or a random whole number.</summary>
    public int Next(int maxExclusive) => Fixed is { } value ? Math.Min(maxExclusive - 1, (int)(value * maxExclusive)) : Random.Shared.Next(maxExclusive);
}
