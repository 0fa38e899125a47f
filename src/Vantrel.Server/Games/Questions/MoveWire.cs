using Vantrel.Protocol;
using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Questions;

/// <summary>Stored answers as the wire's moves.</summary>
public static class MoveWire
{
    /// <summary>The complete move of a stored answer.</summary>
    public static UserMove ToWire(PlayerMove move) => new()
    {
        GivenAnswer = move.GivenAnswer[0],
        CorrectAnswer = move.CorrectAnswer[0],
        EscapeUsed = move.EscapeUsed,
        JokerUsed = move.JokerUsed,
        TimeTaken = move.TimeTaken,
        ScoreForQuestion = move.Score,
        UsersEliminated = move.UsersEliminated,
    };
}
