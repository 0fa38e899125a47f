namespace Vantrel.Server.Games.Rules;

/// <summary>The source of chance for the games, replaceable so tests are exact.</summary>
public interface IRandomSource
{
    /// <summary>A number in [0, 1).</summary>
    double NextDouble();

    /// <summary>A whole number in [0, maxExclusive).</summary>
    int Next(int maxExclusive);
}
