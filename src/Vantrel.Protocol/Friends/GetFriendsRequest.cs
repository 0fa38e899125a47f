namespace Vantrel.Protocol;

/// <summary>Asks for the friends list.</summary>
public class GetFriendsRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
