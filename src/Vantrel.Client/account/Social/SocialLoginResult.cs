namespace Vantrel.Client.Account;

/// <summary>The outcome of a social sign-in dialog.</summary>
/// <param name="IsLoggedIn">True when a token is held afterwards.</param>
/// <param name="Cancelled">True when the player closed the dialog.</param>
/// <param name="Error">The failure's text, or null.</param>
public sealed record SocialLoginResult(bool IsLoggedIn, bool Cancelled, string? Error);
