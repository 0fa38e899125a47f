namespace Vantrel.Protocol;

/// <summary>Opens the signed-in player's change stream.</summary>
public class ChangeStreamRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }
}
