namespace Vantrel.Protocol;

/// <summary>Removes a player from the friends list.</summary>
public class RemoveFriendRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? CurrentUser { get; set; }

    /// <summary>The friend to remove.</summary>
    public User? FriendUser { get; set; }
}
