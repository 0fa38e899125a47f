namespace Vantrel.Protocol;

/// <summary>Chooses the category of the next duel round.</summary>
public class SubmitCategoryRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The duel.</summary>
    public Room? Room { get; set; }

    /// <summary>The chosen category.</summary>
    public Category? Category { get; set; }
}
