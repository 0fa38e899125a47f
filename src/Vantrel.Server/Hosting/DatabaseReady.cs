namespace Vantrel.Server.Hosting;

/// <summary>
/// Whether the database is ready at start-up (schema up to date, data access set up). The web server starts listening
/// while the database is made ready; requests and background work that use the database wait for this first.
/// </summary>
public sealed class DatabaseReady
{
    /// <summary>How long background work of a start (catching up on due games, refreshing name keys, old analytics) waits after the database is ready, so the first requests of a start do not queue behind it.</summary>
    public static readonly TimeSpan BackgroundDelay = TimeSpan.FromSeconds(2);

    private readonly TaskCompletionSource<bool> _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>True once the database is ready.</summary>
    public bool IsReady => _ready.Task is { IsCompletedSuccessfully: true, Result: true };

    /// <summary>Waits until the database is ready; false when it never will be (the start then fails and the server stops).</summary>
    public Task<bool> WaitAsync(CancellationToken cancellationToken) => _ready.Task.WaitAsync(cancellationToken);

    /// <summary>Waits until the database is ready and then <see cref="BackgroundDelay"/> more, or until <paramref name="sooner"/> completes once the database is ready; false when the database never will be.</summary>
    public async Task<bool> WaitForBackgroundAsync(CancellationToken cancellationToken, Task? sooner = null)
    {
        if (!await WaitAsync(cancellationToken))
        {
            return false;
        }
        var delay = Task.Delay(BackgroundDelay, cancellationToken);
        await (sooner is null ? delay : Task.WhenAny(delay, sooner).WaitAsync(cancellationToken));
        return true;
    }

    /// <summary>Marks the database ready (true) or failed (false); only the first call counts.</summary>
    internal void Complete(bool ready) => _ready.TrySetResult(ready);
}
