namespace Vantrel.Client.Account;

/// <summary>A profile of the social network as a sign-in sheet or friend picker lists it.</summary>
/// <param name="Id">The network's profile id.</param>
/// <param name="Name">The full name shown.</param>
/// <param name="PictureUrl">The address of the profile's picture.</param>
public sealed record SocialProfile(string Id, string Name, string PictureUrl);
