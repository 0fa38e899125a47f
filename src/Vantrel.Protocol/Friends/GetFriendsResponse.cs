namespace Vantrel.Protocol;

/// <summary>The friends list.</summary>
public class GetFriendsResponse : Response
{
    /// <summary>The friends.</summary>
    public List<User>? Friends { get; set; }
}
