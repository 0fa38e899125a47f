namespace Vantrel.Server.Games.Bots;

/// <summary>One pass of the background work: bot turns that are due, then turns that ran out; and when the next of them falls due.</summary>
public sealed class GameWorkerPass(BotTurns bots, TurnExpiry expiry, TimeProvider clock)
{
    /// <summary>Runs everything due now; returns how many rooms were handled.</summary>
    public async Task<int> RunOnceAsync(CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        return await bots.RunDueAsync(now, cancellationToken) + await expiry.RunDueAsync(now, cancellationToken);
    }

    /// <summary>When the next bot turn or turn limit falls due, in milliseconds since 1970; null when no game waits for either.</summary>
    public async Task<long?> NextDueAtAsync(CancellationToken cancellationToken)
    {
        var bot = await bots.NextDueAtAsync(cancellationToken);
        var limit = await expiry.NextDueAtAsync(cancellationToken);
        return bot is null ? limit : limit is null ? bot : Math.Min(bot.Value, limit.Value);
    }
}
