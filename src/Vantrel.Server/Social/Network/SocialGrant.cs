namespace Vantrel.Server.Social.Network;

/// <summary>What a valid access token stands for: the profile and the permissions it granted.</summary>
/// <param name="Profile">The signed-in profile.</param>
/// <param name="Permissions">The granted permissions, always including "public_profile".</param>
public sealed record SocialGrant(TestProfile Profile, IReadOnlyList<string> Permissions)
{
    /// <summary>Whether <paramref name="permission"/> was granted.</summary>
    public bool Has(string permission) => Permissions.Contains(permission, StringComparer.Ordinal);
}
