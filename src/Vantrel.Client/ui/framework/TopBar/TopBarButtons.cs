namespace Vantrel.Client.UI.Framework;

/// <summary>The top bar's buttons a screen can ask for; any combination.</summary>
[Flags]
public enum TopBarButtons
{
    /// <summary>No button.</summary>
    None = 0,

    /// <summary>The back arrow on the left.</summary>
    Back = 1 << 0,

    /// <summary>Reload.</summary>
    Refresh = 1 << 1,

    /// <summary>The settings gear.</summary>
    Settings = 1 << 2,

    /// <summary>Add a friend.</summary>
    AddFriend = 1 << 3,

    /// <summary>Remove a friend.</summary>
    RemoveFriend = 1 << 4,

    /// <summary>Edit the profile.</summary>
    EditProfile = 1 << 5,

    /// <summary>Save the profile.</summary>
    SaveProfile = 1 << 6,

    /// <summary>Information.</summary>
    Information = 1 << 7,

    /// <summary>The leaderboards trophy.</summary>
    Leaderboards = 1 << 8,

    /// <summary>The signed-in player's own picture on the left, opening the profile.</summary>
    Profile = 1 << 9,
}
