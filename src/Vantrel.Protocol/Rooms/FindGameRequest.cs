namespace Vantrel.Protocol;

/// <summary>Asks for a new game of a mode against a random opponent or the crowd.</summary>
public class FindGameRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The mode asked for.</summary>
    public RoomType RoomType { get; set; }
}
