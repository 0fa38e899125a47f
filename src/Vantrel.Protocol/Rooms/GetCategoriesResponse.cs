namespace Vantrel.Protocol;

/// <summary>The categories offered for the next duel round.</summary>
public class GetCategoriesResponse : Response
{
    /// <summary>The categories offered.</summary>
    public List<Category>? Categories { get; set; }
}
