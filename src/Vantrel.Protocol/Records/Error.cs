namespace Vantrel.Protocol;

/// <summary>The body of an error reply: what the player is told and where the client goes next.</summary>
/// <param name="title">Title of the message box.</param>
/// <param name="message">Text of the message box.</param>
/// <param name="onError">Where the client goes after the message.</param>
public class Error(string? title, string? message, ErrorCode onError)
{
    /// <summary>Title of the message box.</summary>
    public string? Title { get; } = title;

    /// <summary>Text of the message box.</summary>
    public string? Message { get; } = message;

    /// <summary>Where the client goes after the message.</summary>
    public ErrorCode OnError { get; } = onError;
}
