namespace Vantrel.Server.Games.Rules;

/// <summary>The production random source, safe to share between requests.</summary>
public sealed class SharedRandomSource : IRandomSource
{
    /// <summary>A number in [0, 1) from the shared generator.</summary>
    public double NextDouble() => Random.Shared.NextDouble();

    /// <summary>A whole number in [0, maxExclusive) from the shared generator.</summary>
    public int Next(int maxExclusive) => Random.Shared.Next(maxExclusive);
}
