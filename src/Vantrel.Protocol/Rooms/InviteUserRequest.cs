namespace Vantrel.Protocol;

/// <summary>Invites another player to a duel.</summary>
public class InviteUserRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? CurrentUser { get; set; }

    /// <summary>The invited player.</summary>
    public User? OtherUser { get; set; }
}
