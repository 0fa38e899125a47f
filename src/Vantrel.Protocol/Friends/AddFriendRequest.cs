namespace Vantrel.Protocol;

/// <summary>Adds a player to the friends list.</summary>
public class AddFriendRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? CurrentUser { get; set; }

    /// <summary>The player to add.</summary>
    public User? FriendUser { get; set; }
}
