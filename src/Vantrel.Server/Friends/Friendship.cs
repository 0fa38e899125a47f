namespace Vantrel.Server.Friends;

/// <summary>One entry of a player's friends list: the player chose to add the friend (the friend's own list is separate).</summary>
public sealed class Friendship
{
    /// <summary>The player whose list this is.</summary>
    public int AccountId { get; set; }

    /// <summary>The friend.</summary>
    public int FriendId { get; set; }

    /// <summary>When the friend was added, in Unix milliseconds.</summary>
    public long CreatedAtMs { get; set; }
}
