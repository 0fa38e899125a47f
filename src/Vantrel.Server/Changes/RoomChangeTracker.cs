using System.Runtime.CompilerServices;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.ChangeTracking;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Vantrel.Server.Games.Data;

namespace Vantrel.Server.Changes;

/// <summary>
/// Watches what the server saves and, once it is committed, publishes a change to every player of a room whose game,
/// seats or answers changed. Changes inside a transaction wait for its commit, so a player who reloads on the notice sees
/// them; a rolled-back transaction publishes nothing.
/// </summary>
public sealed class RoomChangeTracker(IChangePublisher publisher) : ISaveChangesInterceptor, IDbTransactionInterceptor
{
    private readonly ConditionalWeakTable<DbContext, Pending> _pending = [];

    /// <inheritdoc />
    public InterceptionResult<int> SavingChanges(DbContextEventData eventData, InterceptionResult<int> result)
    {
        Capture(eventData.Context);
        return result;
    }

    /// <inheritdoc />
    public ValueTask<InterceptionResult<int>> SavingChangesAsync(DbContextEventData eventData, InterceptionResult<int> result,
        CancellationToken cancellationToken = default)
    {
        Capture(eventData.Context);
        return ValueTask.FromResult(result);
    }

    /// <inheritdoc />
    public int SavedChanges(SaveChangesCompletedEventData eventData, int result)
    {
        Saved(eventData.Context);
        return result;
    }

    /// <inheritdoc />
    public ValueTask<int> SavedChangesAsync(SaveChangesCompletedEventData eventData, int result, CancellationToken cancellationToken = default)
    {
        Saved(eventData.Context);
        return ValueTask.FromResult(result);
    }

    /// <inheritdoc />
    public void SaveChangesFailed(DbContextErrorEventData eventData) => PendingOf(eventData.Context)?.Saving.Clear();

    /// <inheritdoc />
    public Task SaveChangesFailedAsync(DbContextErrorEventData eventData, CancellationToken cancellationToken = default)
    {
        SaveChangesFailed(eventData);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public System.Data.Common.DbTransaction TransactionStarted(System.Data.Common.DbConnection connection, TransactionEndEventData eventData,
        System.Data.Common.DbTransaction result)
    {
        // Whatever an earlier transaction left (one disposed without commit) was undone with it.
        PendingOf(eventData.Context)?.Committing.Clear();
        return result;
    }

    /// <inheritdoc />
    public ValueTask<System.Data.Common.DbTransaction> TransactionStartedAsync(System.Data.Common.DbConnection connection,
        TransactionEndEventData eventData, System.Data.Common.DbTransaction result, CancellationToken cancellationToken = default)
        => ValueTask.FromResult(TransactionStarted(connection, eventData, result));

    /// <inheritdoc />
    public void TransactionCommitted(System.Data.Common.DbTransaction transaction, TransactionEndEventData eventData)
    {
        if (PendingOf(eventData.Context) is { } pending)
        {
            PublishAndClear(pending.Committing);
        }
    }

    /// <inheritdoc />
    public Task TransactionCommittedAsync(System.Data.Common.DbTransaction transaction, TransactionEndEventData eventData,
        CancellationToken cancellationToken = default)
    {
        TransactionCommitted(transaction, eventData);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public void TransactionRolledBack(System.Data.Common.DbTransaction transaction, TransactionEndEventData eventData)
        => PendingOf(eventData.Context)?.Committing.Clear();

    /// <inheritdoc />
    public Task TransactionRolledBackAsync(System.Data.Common.DbTransaction transaction, TransactionEndEventData eventData,
        CancellationToken cancellationToken = default)
    {
        TransactionRolledBack(transaction, eventData);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Publishes changes the context wrote by hand (not through a save): once its transaction commits, or at once
    /// without one.
    /// </summary>
    public void Changed(DbContext context, IReadOnlyList<RoomChange> changes)
    {
        if (context.Database.CurrentTransaction is null)
        {
            PublishAndClear([.. changes]);
        }
        else
        {
            PendingOf(context)!.Committing.AddRange(changes);
        }
    }

    private Pending? PendingOf(DbContext? context) => context is null ? null : _pending.GetValue(context, static _ => new Pending());

    // Before the save: which rooms are touched. Room ids of new rows are only known after it, so entities are kept.
    private void Capture(DbContext? context)
    {
        if (context is null)
        {
            return;
        }
        var saving = PendingOf(context)!.Saving;
        saving.Clear();
        foreach (var entry in context.ChangeTracker.Entries())
        {
            if (entry.State is EntityState.Added or EntityState.Modified or EntityState.Deleted
                && entry.Entity is GameRoom or RoomPlayer or PlayerMove or RoomRound)
            {
                saving.Add(entry.Entity);
            }
        }
    }

    private void Saved(DbContext? context)
    {
        if (context is null || PendingOf(context) is not { Saving.Count: > 0 } pending)
        {
            return;
        }
        var changes = ChangesOf(context.ChangeTracker, pending.Saving);
        pending.Saving.Clear();
        if (context.Database.CurrentTransaction is null)
        {
            PublishAndClear(changes);
        }
        else
        {
            pending.Committing.AddRange(changes);
        }
    }

    private void PublishAndClear(List<RoomChange> changes)
    {
        if (changes.Count == 0)
        {
            return;
        }
        var merged = changes.GroupBy(c => c.AccountId)
            .Select(g => new RoomChange(g.Key, g.SelectMany(c => c.RoomIds).Distinct().Order().ToList()))
            .ToList();
        changes.Clear();
        publisher.Publish(merged);
    }

    // Rooms are changed with their seats loaded (a room is locked together with its players), so the tracked seats name
    // every player of a changed room.
    private static List<RoomChange> ChangesOf(ChangeTracker tracker, List<object> saved)
    {
        var seats = tracker.Entries<RoomPlayer>().Select(e => e.Entity).ToList();
        var roomIds = new HashSet<int>();
        foreach (var entity in saved)
        {
            switch (entity)
            {
                case GameRoom room:
                    roomIds.Add(room.Id);
                    break;
                case RoomPlayer seat:
                    roomIds.Add(seat.RoomId);
                    break;
                case RoomRound round:
                    roomIds.Add(round.RoomId);
                    break;
                case PlayerMove move when seats.Find(s => s.Id == move.PlayerId) is { } mover:
                    roomIds.Add(mover.RoomId);
                    break;
            }
        }
        return seats.Where(s => s.UserId is not null && roomIds.Contains(s.RoomId))
            .GroupBy(s => s.UserId!.Value)
            .Select(g => new RoomChange(g.Key, g.Select(s => s.RoomId).Distinct().ToList()))
            .ToList();
    }

    private sealed class Pending
    {
        public List<object> Saving { get; } = [];

        public List<RoomChange> Committing { get; } = [];
    }
}
