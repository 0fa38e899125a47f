namespace Vantrel.Protocol;

/// <summary>Asks for the categories offered for the next duel round.</summary>
public class GetCategoriesRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The duel.</summary>
    public Room? Room { get; set; }
}
