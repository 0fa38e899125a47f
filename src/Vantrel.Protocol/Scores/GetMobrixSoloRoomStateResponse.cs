namespace Vantrel.Protocol;

/// <summary>The state of a solo game.</summary>
public class GetMobrixSoloRoomStateResponse : Response
{
    /// <summary>Number of the current question.</summary>
    public int CurrentQuestionNumber { get; set; }

    /// <summary>Category of the current question.</summary>
    public Category? CurrentCategory { get; set; }

    /// <summary>The pending question, or null.</summary>
    public Question? CurrentQuestion { get; set; }

    /// <summary>The player's score.</summary>
    public int Score { get; set; }

    /// <summary>Opponents not yet eliminated.</summary>
    public int OpponentsLeft { get; set; }

    /// <summary>Escapes the player has left.</summary>
    public int EscapesLeft { get; set; }

    /// <summary>Multipliers the player has left.</summary>
    public int JokersLeft { get; set; }

    /// <summary>The player is out.</summary>
    public bool IsUserEliminated { get; set; }
}
