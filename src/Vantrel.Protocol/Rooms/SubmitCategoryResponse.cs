namespace Vantrel.Protocol;

/// <summary>Confirms a chosen category with a new session value.</summary>
public class SubmitCategoryResponse : Response
{
    /// <summary>The new session value.</summary>
    public int SessionToken { get; set; }
}
