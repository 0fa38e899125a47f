namespace Vantrel.Server.Games.Data;

/// <summary>A player's answer to one question; the key makes a second answer impossible.</summary>
public sealed class PlayerMove
{
    /// <summary>The seat.</summary>
    public int PlayerId { get; set; }

    /// <summary>The zero-based position in the game.</summary>
    public int Index { get; set; }

    /// <summary>The letter given, or "-" for none.</summary>
    public string GivenAnswer { get; set; } = "-";

    /// <summary>The correct letter.</summary>
    public string CorrectAnswer { get; set; } = "a";

    /// <summary>An escape was used.</summary>
    public bool EscapeUsed { get; set; }

    /// <summary>The multiplier took effect on this answer.</summary>
    public bool JokerUsed { get; set; }

    /// <summary>Seconds taken as reported, or null.</summary>
    public int? TimeTaken { get; set; }

    /// <summary>Points for the question.</summary>
    public int Score { get; set; }

    /// <summary>Solo: opponents eliminated by this answer.</summary>
    public int? UsersEliminated { get; set; }

    /// <summary>The answer arrived in time.</summary>
    public bool InTime { get; set; }

    /// <summary>Unix milliseconds of the answer.</summary>
    public long AnsweredAtMs { get; set; }
}
