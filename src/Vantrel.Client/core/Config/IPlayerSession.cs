using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>What the framework reads about the signed-in player; the session manager implements it.</summary>
public interface IPlayerSession
{
    /// <summary>Whether a player is signed in.</summary>
    bool IsUserSignedIn { get; }

    /// <summary>The signed-in player's total experience, or null while signed out.</summary>
    int? CurrentUserTotalXp { get; }

    /// <summary>Shows the signed-in player's picture in the holder (the default picture while signed out).</summary>
    void ShowPlayerPicture(Node holder);
}
