namespace Vantrel.Server.Games.Rules;

/// <summary>How a game ended for one player.</summary>
public enum DuelResult
{
    /// <summary>The player won.</summary>
    Won = 0,

    /// <summary>The player lost.</summary>
    Lost = 1,

    /// <summary>Both ended equal.</summary>
    Draw = 2,
}
