namespace Vantrel.Server.Accounts;

/// <summary>Mails the queued password resets one at a time, each in its own scope; a reset that fails is logged and the next goes on.</summary>
public sealed partial class PasswordResetWorker(PasswordResetQueue queue, IServiceScopeFactory scopes, ILogger<PasswordResetWorker> logger)
    : BackgroundService
{
    /// <inheritdoc />
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await foreach (var email in queue.ReadAllAsync(stoppingToken))
            {
                try
                {
                    await using var scope = scopes.CreateAsyncScope();
                    await scope.ServiceProvider.GetRequiredService<AccountService>().MailPasswordResetAsync(email, stoppingToken);
                }
                catch (Exception exception) when (exception is not OperationCanceledException)
                {
                    LogResetFailed(logger, exception.GetType().Name, exception.Message);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // Stopping: resets still queued are dropped, and their players can ask again.
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Password reset failed: {Type}: {Message}")]
    private static partial void LogResetFailed(ILogger logger, string type, string message);
}
