namespace Vantrel.Protocol;

/// <summary>The duel created by an invitation.</summary>
public class InviteUserResponse : Response
{
    /// <summary>The new game.</summary>
    public Room? Room { get; set; }
}
