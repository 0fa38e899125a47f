using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>A random source that returns the given numbers in turn, repeating the last one.</summary>
public sealed class ScriptedRandom(params double[] values) : IRandomSource
{
    private int _next;

    /// <summary>The next scripted number.</summary>
    public double NextDouble()
    {
        var value = values.Length == 0 ? 0 : values[Math.Min(_next, values.Length - 1)];
        _next++;
        return value;
    }

    /// <summary>The next scripted number scaled to [0, maxExclusive).</summary>
    public int Next(int maxExclusive) => Math.Min(maxExclusive - 1, (int)(NextDouble() * maxExclusive));
}
