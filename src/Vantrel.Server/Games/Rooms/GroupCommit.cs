using System.Collections.Concurrent;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>
/// Runs the SQLite changes of question calls on one writer thread and commits the changes of every call waiting at that
/// moment in one transaction; each call is answered only after that commit. SQLite takes one writer at a time anyway:
/// handing the write from request to request through the thread pool left the database idle between writers, and every
/// commit wrote its own log pages. A call whose change fails is undone alone (a savepoint per call) and gets its error;
/// the others commit. On PostgreSQL the calls change their rooms themselves, under the rooms' row locks.
/// </summary>
public sealed class GroupCommit : IDisposable
{
    // Enough to gather every call of a busy moment, small enough that one commit never holds the database for long.
    private const int MAX_BATCH = 64;

    private readonly BlockingCollection<Change> _queue = [];
    private readonly IServiceScopeFactory _scopes;
    private readonly WriteGate _gate;
    private readonly RoomVersions _versions;
    private readonly ILogger<GroupCommit> _logger;
    private readonly Lazy<Thread> _writer;

    /// <summary>A writer for the configured database; only SQLite batches.</summary>
    public GroupCommit(ServerOptions options, IServiceScopeFactory scopes, WriteGate gate, RoomVersions versions, ILogger<GroupCommit> logger)
    {
        _versions = versions;
        Batches = !options.UsesPostgres;
        _scopes = scopes;
        _gate = gate;
        _logger = logger;
        _writer = new Lazy<Thread>(() =>
        {
            var thread = new Thread(Write) { IsBackground = true, Name = "Vantrel group commit" };
            // Without the context of the call that happens to start it: each change runs in its own caller's context,
            // and the writer's own statements (savepoints, commits) belong to no call.
            thread.UnsafeStart();
            return thread;
        });
    }

    /// <summary>Whether changes go through the writer (SQLite) rather than each call's own transaction (PostgreSQL).</summary>
    public bool Batches { get; }

    /// <summary>
    /// Runs <paramref name="change"/> on the writer with services of the writer's own scope, inside the batch's transaction
    /// (it must not open one of its own), and completes once the batch is committed: with its result, or with its failure.
    /// A call cancelled before its turn is not run; once run, it is committed whatever the caller does.
    /// </summary>
    public Task<T> RunAsync<T>(Func<IServiceProvider, Task<T>> change, CancellationToken cancellationToken)
    {
        var queued = new Change<T>(change, cancellationToken);
        _ = _writer.Value;
        _queue.Add(queued, CancellationToken.None);
        return queued.Task;
    }

    /// <summary>Lets the writer finish what is queued and stop.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        if (_writer.IsValueCreated)
        {
            _writer.Value.Join();
        }
        _queue.Dispose();
    }

    // The writer keeps one scope, so one context and its one connection: the connection's kept statements stay compiled and
    // its page cache stays valid between the writer's own commits. A batch that fails starts the next on a fresh scope.
    private void Write()
    {
        var batch = new List<Change>(MAX_BATCH);
        IServiceScope? scope = null;
        try
        {
            foreach (var first in _queue.GetConsumingEnumerable())
            {
                batch.Add(first);
                while (batch.Count < MAX_BATCH && _queue.TryTake(out var next))
                {
                    batch.Add(next);
                }
                scope ??= _scopes.CreateScope();
                if (!Commit(scope.ServiceProvider, batch))
                {
                    scope.Dispose();
                    scope = null;
                }
                batch.Clear();
            }
        }
        finally
        {
            scope?.Dispose();
        }
    }

    private bool Commit(IServiceProvider services, List<Change> batch)
    {
        try
        {
            using var passage = _gate.EnterBlocking();
            var db = services.GetRequiredService<VantrelDb>();
            services.GetService<SqliteConnectionSetup>()?.KeepOpen(db);
            using var transaction = db.Database.BeginTransaction();
            // Each call has a savepoint of its own; a save inside it needs none.
            db.Database.AutoSavepointsEnabled = false;
            try
            {
                foreach (var change in batch)
                {
                    Apply(db, services, change);
                }
                transaction.Commit();
            }
            finally
            {
                // Committed or not, rooms read before the batch are no longer known to be as stored.
                _versions.BatchEnded();
            }
        }
        catch (Exception error)
        {
            // Nothing of the batch was committed: every call in it fails, also those whose own part went well.
            _logger.LogError("A batch of {Count} changes was not committed: {ExceptionType}: {ExceptionMessage}",
                batch.Count, error.GetType().FullName, error.Message);
            foreach (var change in batch)
            {
                change.Abort(error);
            }
            return false;
        }
        foreach (var change in batch)
        {
            change.Complete();
        }
        return true;
    }

    // Savepoints as kept statements: the context's own savepoint calls compile their statement again on every call.
    private static void Apply(VantrelDb db, IServiceProvider services, Change change)
    {
        if (change.CancellationToken.IsCancellationRequested)
        {
            change.Fail(new OperationCanceledException(change.CancellationToken));
            return;
        }
        Run(db, "SAVEPOINT change");
        try
        {
            change.Run(services);
            Run(db, "RELEASE change");
        }
        catch (Exception error)
        {
            Run(db, "ROLLBACK TO change");
            Run(db, "RELEASE change");
            change.Fail(error);
        }
        finally
        {
            // The next call starts from what is stored, not from entities an earlier call left behind.
            db.ChangeTracker.Clear();
        }
    }

    // SQLite's driver completes its work at once.
    private static void Run(VantrelDb db, string sql) => StoredCommands.ExecuteAsync(db, sql, CancellationToken.None).GetAwaiter().GetResult();

    private abstract class Change(CancellationToken cancellationToken)
    {
        public CancellationToken CancellationToken { get; } = cancellationToken;

        // The request's context (its HTTP context for addresses) goes with the change.
        protected ExecutionContext? Context { get; } = ExecutionContext.Capture();

        public abstract void Run(IServiceProvider services);

        public abstract void Complete();

        // The call's own part failed and was undone: the failure is its answer once the batch is committed, since it may
        // rest on what earlier calls of the batch changed ("Al beantwoord" after an answer in the same batch).
        public abstract void Fail(Exception error);

        // The batch was not committed.
        public abstract void Abort(Exception error);
    }

    private sealed class Change<T>(Func<IServiceProvider, Task<T>> change, CancellationToken cancellationToken) : Change(cancellationToken)
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _error;

        public Task<T> Task => _done.Task;

        // SQLite's driver completes its work at once, so the change runs to its end on the writer thread.
        public override void Run(IServiceProvider services)
        {
            Task<T>? running = null;
            if (Context is null)
            {
                running = change(services);
            }
            else
            {
                ExecutionContext.Run(Context, _ => running = change(services), null);
            }
            _result = running!.GetAwaiter().GetResult();
        }

        public override void Complete()
        {
            if (_error is null)
            {
                _done.TrySetResult(_result!);
            }
            else
            {
                _done.TrySetException(_error);
            }
        }

        public override void Fail(Exception error) => _error ??= error;

        public override void Abort(Exception error) => _done.TrySetException(error);
    }
}
