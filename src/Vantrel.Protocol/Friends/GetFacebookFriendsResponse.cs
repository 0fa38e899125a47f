namespace Vantrel.Protocol;

/// <summary>The player's social-network friends who play the game.</summary>
public class GetFacebookFriendsResponse : Response
{
    /// <summary>The friends.</summary>
    public List<User>? Friends { get; set; }
}
