using Vantrel.Protocol;

namespace Vantrel.Client.Core;

/// <summary>What the screen framework reads from the managers of the game features; each feature's manager sets its entry in its Init.</summary>
/// <remarks>The framework sits below the feature managers, so it asks through these entries instead of naming them.</remarks>
public static class ClientBindings
{
    /// <summary>Whether a player is signed in (the session's current user is not null).</summary>
    public static Func<bool> IsUserSignedIn { get; set; } = static () => false;

    /// <summary>The signed-in player's total experience, or null while signed out.</summary>
    public static Func<int?> CurrentUserTotalXp { get; set; } = static () => null;

    /// <summary>The room type of the selected room, or null when no room is selected.</summary>
    public static Func<RoomType?> SelectedRoomType { get; set; } = static () => null;

    /// <summary>Shows the signed-in player's picture in the given holder (the default picture while signed out).</summary>
    public static Action<Vantrel.Engine.Scene.Node> ShowPlayerPicture { get; set; } = static _ => { };

    /// <summary>The start-up version check and sign-in, run again by the start-up error screen's retry.</summary>
    public static Action CheckVersion { get; set; } = static () => { };

    /// <summary>Puts every entry back to its signed-out default.</summary>
    public static void Reset()
    {
        IsUserSignedIn = static () => false;
        CurrentUserTotalXp = static () => null;
        SelectedRoomType = static () => null;
        CheckVersion = static () => { };
        ShowPlayerPicture = static _ => { };
    }
}
