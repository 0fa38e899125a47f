namespace Vantrel.Protocol;

/// <summary>The players matching a search.</summary>
public class FindUserResponse : Response
{
    /// <summary>The matching players.</summary>
    public List<User>? Matches { get; set; }
}
