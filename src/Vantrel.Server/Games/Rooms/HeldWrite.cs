using Microsoft.EntityFrameworkCore.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>An open write transaction, entered through the <see cref="WriteGate"/>, that holds the locks taken inside it.</summary>
public sealed class HeldWrite(IDbContextTransaction transaction, IDisposable gate) : IAsyncDisposable
{
    /// <summary>Makes the changes permanent and releases the locks.</summary>
    public Task CommitAsync(CancellationToken cancellationToken) => transaction.CommitAsync(cancellationToken);

    /// <summary>Releases the locks, undoing anything not committed.</summary>
    public async ValueTask DisposeAsync()
    {
        await transaction.DisposeAsync();
        gate.Dispose();
    }
}
