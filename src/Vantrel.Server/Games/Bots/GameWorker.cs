using Microsoft.Extensions.Options;
using Vantrel.Server.Games.Rules;

namespace Vantrel.Server.Games.Bots;

/// <summary>
/// Runs bot turns and turn limits in the background. All its work is found in the database, so it catches up after a
/// restart, and every room it changes is locked first, so several server instances can run it side by side.
/// </summary>
public sealed partial class GameWorker(IServiceScopeFactory scopes, IOptions<GameOptions> options, ILogger<GameWorker> logger) : BackgroundService
{
    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (!options.Value.RunWorker)
        {
            return;
        }
        while (!stoppingToken.IsCancellationRequested)
        {
            try
            {
                await using var scope = scopes.CreateAsyncScope();
                var handled = await scope.ServiceProvider.GetRequiredService<GameWorkerPass>().RunOnceAsync(stoppingToken);
                if (handled > 0)
                {
                    // More may be waiting; look again at once.
                    continue;
                }
            }
            catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception)
            {
                LogPassFailed(logger, exception.GetType().Name, exception.Message);
            }
            try
            {
                await Task.Delay(options.Value.WorkerInterval, stoppingToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Game worker pass failed: {Type}: {Message}")]
    private static partial void LogPassFailed(ILogger logger, string type, string message);
}
