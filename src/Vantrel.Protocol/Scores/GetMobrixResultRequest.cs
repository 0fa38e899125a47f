namespace Vantrel.Protocol;

/// <summary>Asks for the results of a legacy game against the hundred.</summary>
public class GetMobrixResultRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The game.</summary>
    public Room? Room { get; set; }
}
