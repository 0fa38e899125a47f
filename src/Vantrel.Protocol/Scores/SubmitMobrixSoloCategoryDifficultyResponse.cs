namespace Vantrel.Protocol;

/// <summary>The solo question of the chosen difficulty.</summary>
public class SubmitMobrixSoloCategoryDifficultyResponse : Response
{
    /// <summary>The question.</summary>
    public Question? Question { get; set; }
}
