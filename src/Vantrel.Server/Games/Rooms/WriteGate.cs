using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Lets one game write at a time into a SQLite database, waiting without blocking a thread. SQLite takes one writer anyway,
/// and its driver waits for a busy database by sleeping the thread, which starves the server under load. PostgreSQL needs
/// no gate: its row locks are waited for asynchronously.
/// </summary>
public sealed class WriteGate(RoomVersions versions)
{
    private readonly SemaphoreSlim _sqlite = new(1, 1);

    /// <summary>Enters the gate for a write on <paramref name="db"/>; disposing the result leaves it.</summary>
    public async Task<IDisposable> EnterAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        if (!db.Database.IsSqlite())
        {
            return Passage.None;
        }
        await _sqlite.WaitAsync(cancellationToken);
        return new Passage(_sqlite, versions);
    }

    /// <summary>Enters the SQLite gate on a thread of its own that may wait blocked (the group-commit writer); disposing the result leaves it.</summary>
    public IDisposable EnterBlocking()
    {
        _sqlite.Wait();
        return new Passage(_sqlite, null);
    }

    /// <summary>Saves <paramref name="db"/>'s changes inside the gate.</summary>
    public async Task SaveAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        using (await EnterAsync(db, cancellationToken))
        {
            await db.SaveChangesAsync(cancellationToken);
        }
    }

    // A passage from a request or worker tells the writer that rooms may have changed; the writer's own does not.
    private sealed class Passage(SemaphoreSlim? gate, RoomVersions? versions) : IDisposable
    {
        public static readonly Passage None = new(null, null);

        private SemaphoreSlim? _gate = gate;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _gate, null) is { } gate)
            {
                versions?.WroteOutside();
                gate.Release();
            }
        }
    }
}
