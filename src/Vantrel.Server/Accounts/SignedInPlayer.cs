namespace Vantrel.Server.Accounts;

/// <summary>The caller of an authenticated request: the account and the sign-in (device) whose token it presented.</summary>
/// <param name="Account">The signed-in account, tracked by the request's database context.</param>
/// <param name="SignIn">The sign-in token row that matched, tracked as well.</param>
public sealed record SignedInPlayer(Account Account, SignInToken SignIn);
