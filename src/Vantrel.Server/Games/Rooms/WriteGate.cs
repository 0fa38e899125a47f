using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Lets one game write at a time into a SQLite database, waiting without blocking a thread. SQLite takes one writer anyway,
/// and its driver waits for a busy database by sleeping the thread, which starves the server under load. PostgreSQL needs
/// no gate: its row locks are waited for asynchronously.
/// </summary>
public sealed class WriteGate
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
        return new Passage(_sqlite);
    }

    /// <summary>Enters the SQLite gate on a thread of its own that may wait blocked (the group-commit writer); disposing the result leaves it.</summary>
    public IDisposable EnterBlocking()
    {
        _sqlite.Wait();
        return new Passage(_sqlite);
    }

    /// <summary>Saves <paramref name="db"/>'s changes inside the gate.</summary>
    public async Task SaveAsync(VantrelDb db, CancellationToken cancellationToken)
    {
        using (await EnterAsync(db, cancellationToken))
        {
            await db.SaveChangesAsync(cancellationToken);
        }
    }

    private sealed class Passage(SemaphoreSlim? gate) : IDisposable
    {
        public static readonly Passage None = new(null);

        private SemaphoreSlim? _gate = gate;

        public void Dispose() => Interlocked.Exchange(ref _gate, null)?.Release();
    }
}
