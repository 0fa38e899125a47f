using Vantrel.Protocol;

namespace Vantrel.Client.Results;

/// <summary>Where a review may go: the last question really played, and in a solo game where the player went out and how many escapes were used.</summary>
public static class ReviewIndexes
{
    /// <summary>
    /// A duel's last question to review: the smaller of the two lists' last indexes, stepped back while both moves there
    /// are stand-ins; −1 when either list is empty.
    /// </summary>
    public static int DuelLastIndex(IReadOnlyList<UserMove> player, IReadOnlyList<UserMove> opponent)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(opponent);
        var index = Math.Min(player.Count, opponent.Count) - 1;
        while (index >= 0 && MoveOutcome.IsPlaceholder(player[index]) && MoveOutcome.IsPlaceholder(opponent[index]))
        {
            index--;
        }

        return index;
    }

    /// <summary>A solo game's last question to review: the last move really played.</summary>
    public static int SoloLastIndex(IReadOnlyList<UserMove> moves) => MoveOutcome.LastPlayedIndex(moves);

    /// <summary>The first question the player did not come through (neither correct nor escaped); the last index when there is none.</summary>
    public static int EliminatedAtIndex(IReadOnlyList<UserMove> moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        for (var i = 0; i < moves.Count; i++)
        {
            if (!MoveOutcome.Survived(moves[i]))
            {
                return i;
            }
        }

        return moves.Count - 1;
    }

    /// <summary>The escapes used at the questions 0 to <paramref name="index"/>, both included.</summary>
    public static int EscapesUpTo(IReadOnlyList<UserMove> moves, int index)
    {
        ArgumentNullException.ThrowIfNull(moves);
        var count = 0;
        for (var i = 0; i <= index && i < moves.Count; i++)
        {
            count += moves[i].EscapeUsed ? 1 : 0;
        }

        return count;
    }
}
