using Vantrel.Protocol;

namespace Vantrel.Server.Games.Data;

/// <summary>The state of a solo game beside its room.</summary>
public sealed class SoloGame
{
    /// <summary>The room.</summary>
    public int RoomId { get; set; }

    /// <summary>The number of the question being played, from 1; after the game, the last one played.</summary>
    public int CurrentQuestionNumber { get; set; } = 1;

    /// <summary>Escapes still available.</summary>
    public int EscapesLeft { get; set; }

    /// <summary>Multipliers still available.</summary>
    public int JokersLeft { get; set; }

    /// <summary>The question number the player went out at, or null.</summary>
    public int? PlayerOutAt { get; set; }

    /// <summary>The final place (the older game), or null.</summary>
    public int? Rank { get; set; }

    /// <summary>The opponents' skills, comma separated (invariant culture).</summary>
    public string CrowdSkills { get; set; } = "";

    /// <summary>Per opponent the question number it went out at (0 while in), comma separated.</summary>
    public string CrowdOutAt { get; set; } = "";

    /// <summary>The game's category order, comma separated.</summary>
    public string CategoryOrder { get; set; } = "";

    /// <summary>The difficulty of the current question once chosen, or null.</summary>
    public Difficulty? PendingDifficulty { get; set; }
}
