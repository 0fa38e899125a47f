namespace Vantrel.Protocol;

/// <summary>Base of every request record; carries the protocol version of the sender.</summary>
public abstract class Request
{
    /// <summary>Creates a request stamped with this build's protocol version.</summary>
    protected Request()
    {
        Version = ProtocolVersion.Current;
    }

    /// <summary>Protocol version of the sender, by which the server recognises outdated clients.</summary>
    public int Version { get; set; }
}
