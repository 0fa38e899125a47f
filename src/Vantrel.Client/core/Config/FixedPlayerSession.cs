using Vantrel.Engine.Scene;

namespace Vantrel.Client.Core;

/// <summary>A player session that does not change: for a scene without a session manager, such as the framework showcase.</summary>
/// <param name="IsUserSignedIn">Whether a player counts as signed in.</param>
/// <param name="CurrentUserTotalXp">The experience the level bar shows.</param>
public sealed record FixedPlayerSession(bool IsUserSignedIn, int? CurrentUserTotalXp) : IPlayerSession
{
    /// <summary>Shows nothing: such a scene has no player picture.</summary>
    public void ShowPlayerPicture(Node holder)
    {
    }
}
