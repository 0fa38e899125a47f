using Npgsql;

namespace Vantrel.Server.Changes;

/// <summary>
/// Changes between instances on one PostgreSQL database: published with NOTIFY, and received by every instance (this one
/// included) on one listening connection that hands them to its <see cref="ChangeHub"/>. A lost listening connection is
/// opened again; since notices may have been missed meanwhile, every open stream is then told that anything may have changed.
/// </summary>
public sealed partial class PostgresChanges(string connectionString, ChangeHub hub, ILogger<PostgresChanges> logger)
    : BackgroundService, IChangePublisher
{
    private static readonly TimeSpan MaxRetryWait = TimeSpan.FromSeconds(30);

    // Its own pool: the listening connection is held for the life of the server.
    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    /// <summary>Whether the listening connection is up; tests wait for it before they change anything.</summary>
    public bool Listening { get; private set; }

    /// <inheritdoc />
    public void Publish(IReadOnlyList<RoomChange> changes) => _ = NotifyAsync(changes);

    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var wait = TimeSpan.FromSeconds(1);
        var missedSome = false;
        while (!stoppingToken.IsCancellationRequested)
        {
            try
            {
                await using var connection = await dataSource.OpenConnectionAsync(stoppingToken);
                connection.Notification += (_, notification) => hub.Deliver(ChangeNotices.Decode(notification.Payload));
                await using (var listen = new NpgsqlCommand("LISTEN " + ChangeNotices.CHANNEL, connection))
                {
                    await listen.ExecuteNonQueryAsync(stoppingToken);
                }
                Listening = true;
                wait = TimeSpan.FromSeconds(1);
                if (missedSome)
                {
                    hub.DeliverToAll();
                }
                while (true)
                {
                    await connection.WaitAsync(stoppingToken);
                }
            }
            catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception) when (exception is NpgsqlException or IOException or TimeoutException)
            {
                Listening = false;
                missedSome = true;
                LogListenFailed(logger, exception.GetType().Name, exception.Message, wait.TotalSeconds);
            }
            try
            {
                await Task.Delay(wait, stoppingToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            wait = TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, MaxRetryWait.Ticks));
        }
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        dataSource.Dispose();
    }

    private async Task NotifyAsync(IReadOnlyList<RoomChange> changes)
    {
        try
        {
            foreach (var payload in ChangeNotices.Encode(changes))
            {
                await using var command = dataSource.CreateCommand("SELECT pg_notify($1, $2)");
                command.Parameters.Add(new NpgsqlParameter { Value = ChangeNotices.CHANNEL });
                command.Parameters.Add(new NpgsqlParameter { Value = payload });
                await command.ExecuteNonQueryAsync();
            }
        }
        catch (Exception exception) when (exception is NpgsqlException or IOException or TimeoutException or InvalidOperationException)
        {
            // The change itself is committed; its players see it at their next reload.
            LogNotifyFailed(logger, exception.GetType().Name, exception.Message);
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Listening for changes failed: {Type}: {Message}; trying again in {Seconds} s")]
    private static partial void LogListenFailed(ILogger logger, string type, string message, double seconds);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Publishing a change failed: {Type}: {Message}")]
    private static partial void LogNotifyFailed(ILogger logger, string type, string message);
}
