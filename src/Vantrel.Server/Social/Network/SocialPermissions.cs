namespace Vantrel.Server.Social.Network;

/// <summary>The permissions the test social network knows.</summary>
public static class SocialPermissions
{
    /// <summary>Name and picture; always granted.</summary>
    public const string PublicProfile = "public_profile";

    /// <summary>The e-mail address.</summary>
    public const string Email = "email";

    /// <summary>The friends list.</summary>
    public const string UserFriends = "user_friends";

    /// <summary>Every known permission, in the order they are listed.</summary>
    public static readonly IReadOnlyList<string> All = [PublicProfile, Email, UserFriends];
}
