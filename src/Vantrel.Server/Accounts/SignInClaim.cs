namespace Vantrel.Server.Accounts;

/// <summary>Who a request says its caller is: an account ID and a sign-in token, not yet checked.</summary>
/// <param name="AccountId">The account the request names.</param>
/// <param name="Token">The sign-in token it presents.</param>
public readonly record struct SignInClaim(int AccountId, string? Token);
