using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Games.Questions;

/// <summary>A player's next question in a room as read with the locked room: its position, the question, and its hand-out if it was handed out.</summary>
/// <param name="Index">The position: the number of answers the player had stored when it was read.</param>
/// <param name="Question">The room's question at that position.</param>
/// <param name="HandOut">The player's hand-out of it, or null.</param>
public sealed record NextQuestion(int Index, RoomQuestion Question, QuestionHandOut? HandOut);
