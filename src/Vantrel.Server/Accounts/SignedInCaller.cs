namespace Vantrel.Server.Accounts;

/// <summary>The caller of a game call as its sign-in check found it, read without tracking any entity.</summary>
/// <param name="AccountId">The signed-in account.</param>
/// <param name="TotalXp">The account's experience as stored when the call signed in.</param>
/// <param name="SignInId">The sign-in (device) whose token was presented.</param>
/// <param name="SessionToken">The sign-in's stored session value.</param>
public sealed record SignedInCaller(int AccountId, int TotalXp, long SignInId, int SessionToken);
