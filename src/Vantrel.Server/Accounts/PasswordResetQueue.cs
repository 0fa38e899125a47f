using System.Threading.Channels;

namespace Vantrel.Server.Accounts;

/// <summary>The password resets asked for and not yet handled. The request only queues the address, so its reply takes the same time whether or not the address has an account.</summary>
public sealed class PasswordResetQueue
{
    /// <summary>Resets waiting at most; beyond it further asks are dropped (the player can ask again).</summary>
    public const int Capacity = 1000;

    private readonly Channel<string> _addresses = Channel.CreateBounded<string>(
        new BoundedChannelOptions(Capacity) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true });

    /// <summary>Queues a reset for <paramref name="email"/>.</summary>
    public void Add(string email) => _addresses.Writer.TryWrite(email);

    /// <summary>The queued addresses, in order, for the worker that mails them.</summary>
    public IAsyncEnumerable<string> ReadAllAsync(CancellationToken cancellationToken) => _addresses.Reader.ReadAllAsync(cancellationToken);
}
