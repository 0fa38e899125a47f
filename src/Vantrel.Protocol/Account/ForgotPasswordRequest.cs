namespace Vantrel.Protocol;

/// <summary>Asks for a password-reset mail.</summary>
public class ForgotPasswordRequest : Request
{
    /// <summary>The account's e-mail address.</summary>
    public string? Email { get; set; }
}
