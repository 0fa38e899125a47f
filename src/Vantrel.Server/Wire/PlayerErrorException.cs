using Vantrel.Protocol;

namespace Vantrel.Server.Wire;

/// <summary>Ends a request with an HTTP 555 reply carrying <see cref="Error"/>, the message the player is shown.</summary>
public sealed class PlayerErrorException(Error error) : Exception(error.Title)
{
    /// <summary>The error record written as the reply body.</summary>
    public Error Error { get; } = error;
}
