namespace Vantrel.Protocol;

/// <summary>One player's answer to one question.</summary>
public class UserMove
{
    /// <summary>Server letter of the chosen answer ('a', 'b' or 'c'), or '-' when no answer was chosen.</summary>
    public char GivenAnswer { get; set; }

    /// <summary>Letter of the correct answer; filled by the server.</summary>
    public char? CorrectAnswer { get; set; }

    /// <summary>The player used an escape on this question.</summary>
    public bool EscapeUsed { get; set; }

    /// <summary>The player used the score multiplier on this question.</summary>
    public bool JokerUsed { get; set; }

    /// <summary>Seconds the player took, or null on a time-out of the duel and legacy question screen.</summary>
    public int? TimeTaken { get; set; }

    /// <summary>Points for this question, computed by the server; may be negative.</summary>
    public int ScoreForQuestion { get; set; }

    /// <summary>Opponents eliminated by this answer in a solo game.</summary>
    public int? UsersEliminated { get; set; }
}
