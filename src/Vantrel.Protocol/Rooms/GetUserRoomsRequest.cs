namespace Vantrel.Protocol;

/// <summary>Asks for the signed-in player's games.</summary>
public class GetUserRoomsRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
