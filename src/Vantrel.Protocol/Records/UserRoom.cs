namespace Vantrel.Protocol;

/// <summary>A room as seen by the signed-in player.</summary>
public class UserRoom
{
    /// <summary>The room.</summary>
    public Room? RoomOfUser { get; set; }

    /// <summary>The player has accepted the game (false for an invitation not yet answered).</summary>
    public bool UserHasAccepted { get; set; }

    /// <summary>The player has questions to answer in the current round.</summary>
    public bool UserHasOpenQuestions { get; set; }

    /// <summary>Date text when the player finished the game; empty or null while not finished.</summary>
    public string? UserFinishedAt { get; set; }

    /// <summary>The player has seen the final results.</summary>
    public bool HasSeenResult { get; set; }

    /// <summary>The player is to choose the next category.</summary>
    public bool ChooseCategory { get; set; }

    /// <summary>The opponent; null while the game has no opponent.</summary>
    public User? OtherUser { get; set; }

    /// <summary>The opponent has accepted.</summary>
    public bool OtherUserHasAccepted { get; set; }

    /// <summary>The opponent has questions to answer in the current round.</summary>
    public bool OtherUserHasOpenQuestions { get; set; }

    /// <summary>Minutes left before the game runs out of time.</summary>
    public int TimeLeftInMinutes { get; set; }
}
