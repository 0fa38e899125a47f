namespace Vantrel.Server.Games.Bots;

/// <summary>One pass of the background work: bot turns that are due, then turns that ran out.</summary>
public sealed class GameWorkerPass(BotTurns bots, TurnExpiry expiry, TimeProvider clock)
{
    /// <summary>Runs everything due now; returns how many rooms were handled.</summary>
    public async Task<int> RunOnceAsync(CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        return await bots.RunDueAsync(now, cancellationToken) + await expiry.RunDueAsync(now, cancellationToken);
    }
}
