namespace Vantrel.Server.Games.Data;

/// <summary>The first time a player was handed a question; its 15 seconds run from here.</summary>
public sealed class QuestionHandOut
{
    /// <summary>The seat.</summary>
    public int PlayerId { get; set; }

    /// <summary>The zero-based position in the game.</summary>
    public int Index { get; set; }

    /// <summary>Unix milliseconds of the first hand-out.</summary>
    public long HandedOutAtMs { get; set; }
}
