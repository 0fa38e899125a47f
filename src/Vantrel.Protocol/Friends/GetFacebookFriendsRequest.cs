namespace Vantrel.Protocol;

/// <summary>Asks which of the player's social-network friends play the game.</summary>
public class GetFacebookFriendsRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The social-network ids of the player's friends there.</summary>
    public List<string>? FacebookIds { get; set; }
}
