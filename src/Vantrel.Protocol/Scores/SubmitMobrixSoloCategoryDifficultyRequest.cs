namespace Vantrel.Protocol;

/// <summary>Chooses the difficulty of the next solo question.</summary>
public class SubmitMobrixSoloCategoryDifficultyRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The solo game.</summary>
    public Room? Room { get; set; }

    /// <summary>The chosen difficulty.</summary>
    public Difficulty Difficulty { get; set; }
}
