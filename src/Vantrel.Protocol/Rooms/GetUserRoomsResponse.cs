namespace Vantrel.Protocol;

/// <summary>The signed-in player's games, experience and new session value.</summary>
public class GetUserRoomsResponse : Response
{
    /// <summary>The player's games.</summary>
    public List<UserRoom>? UserRooms { get; set; }

    /// <summary>The player's total experience.</summary>
    public int TotalXp { get; set; }

    /// <summary>The new session value.</summary>
    public int SessionToken { get; set; }
}
