namespace Vantrel.Protocol;

/// <summary>Asks for the state of a solo game.</summary>
public class GetMobrixSoloRoomStateRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The solo game.</summary>
    public Room? Room { get; set; }
}
