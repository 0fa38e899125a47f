namespace Vantrel.Server.Social.Network;

/// <summary>The body of the network's sign-in: which profile signs in and which permissions it grants.</summary>
/// <param name="ProfileId">The chosen profile ("profile_id").</param>
/// <param name="Permissions">The granted permissions ("permissions"), e.g. ["email", "user_friends"].</param>
public sealed record SignInBody(string? ProfileId, List<string>? Permissions);
