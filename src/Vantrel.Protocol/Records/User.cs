namespace Vantrel.Protocol;

/// <summary>A player: the signed-in player's own record, or another player with fewer members filled.</summary>
public class User
{
    /// <summary>User id; 0 means no user.</summary>
    public int ID { get; set; }

    /// <summary>Version of the profile picture; 0 means the user has no picture.</summary>
    public int? PictureVersion { get; set; }

    /// <summary>Address of the profile picture; empty or null means no picture.</summary>
    public string? PictureUrl { get; set; }

    /// <summary>Display name.</summary>
    public string? Username { get; set; }

    /// <summary>Password; sent only by sign-in, registration and profile change.</summary>
    public string? Password { get; set; }

    /// <summary>E-mail address.</summary>
    public string? Email { get; set; }

    /// <summary>Long-lived sign-in token issued by the server.</summary>
    public string? Token { get; set; }

    /// <summary>Rotating session value, replaced from every reply that carries one.</summary>
    public int? SessionToken { get; set; }

    /// <summary>Whether the player has won a game against the hundred.</summary>
    public bool? HasWonMobrix { get; set; }

    /// <summary>Number of solo games won.</summary>
    public int? MobrixVictories { get; set; }

    /// <summary>Total experience points, from which the level is computed.</summary>
    public int TotalXp { get; set; }

    /// <summary>Whether push notifications are enabled for the player.</summary>
    public bool? NotificationsEnabled { get; set; }

    /// <summary>Whether the player has accepted the terms of use and the privacy policy.</summary>
    public bool? HasAcceptedGdpr { get; set; }
}
