namespace Vantrel.Client.Account;

/// <summary>The device permissions the client may ask for.</summary>
public enum Permission
{
    /// <summary>Reading the player's stored pictures.</summary>
    Gallery = 0,

    /// <summary>Taking a picture with the camera.</summary>
    Camera = 1,

    /// <summary>The device's location.</summary>
    Location = 2,
}
