namespace Vantrel.Protocol;

/// <summary>Searches players by name.</summary>
public class FindUserRequest : Request
{
    /// <summary>The signed-in user.</summary>
    public User? User { get; set; }

    /// <summary>The search text.</summary>
    public string? Username { get; set; }
}
