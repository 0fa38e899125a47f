namespace Vantrel.Client.Account;

/// <summary>One finished exchange with the social network: the status and body, or the transport's error text.</summary>
/// <param name="Status">The HTTP status; 0 when the transfer failed.</param>
/// <param name="ContentType">The body's media type, or "".</param>
/// <param name="Body">The body's bytes.</param>
/// <param name="TransportError">The transfer's failure text, or null.</param>
public sealed record SocialReply(int Status, string ContentType, byte[] Body, string? TransportError)
{
    /// <summary>The body as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>The error text of this reply (transport failure, or the network's error object), or null on success.</summary>
    public string? ErrorText
    {
        get
        {
            if (TransportError != null)
            {
                return TransportError;
            }

            if (Status is >= 200 and < 300)
            {
                return null;
            }

            return GraphJson.ErrorMessageOf(GraphJson.ParseObject(Text)) ?? $"HTTP {Status}";
        }
    }
}
