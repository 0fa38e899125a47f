using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Accounts;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Media;

/// <summary>Once the server listens, points stored picture addresses at the address it is reached under now, when that is certain:
/// the configured public address, or the loopback address of a server embedded in the game (which gets a new port at every start).</summary>
public sealed class PictureAddressRefresh(IServiceScopeFactory scopes, IServer server, ServerOptions options, DatabaseReady database,
    ILogger<PictureAddressRefresh> logger)
    : IHostedLifecycleService
{
    /// <inheritdoc />
    public async Task StartedAsync(CancellationToken cancellationToken)
    {
        if (CurrentBaseAddress() is not { } baseAddress)
        {
            logger.LogWarning("No public base address is set; picture addresses use {BaseAddress}, which players elsewhere may not reach",
                ListeningAddresses.ListeningBase(server));
            return;
        }
        // The server listens while its database is still made ready.
        if (!await database.WaitAsync(cancellationToken))
        {
            return;
        }
        using var scope = scopes.CreateScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var prefix = baseAddress + PictureAddresses.AvatarPrefix;
        var stale = await db.Set<Account>()
            .Where(a => a.PictureVersion > 0 && a.PictureUrl != null && !a.PictureUrl.StartsWith(prefix))
            .ToListAsync(cancellationToken);
        foreach (var account in stale)
        {
            account.PictureUrl = PictureAddresses.Avatar(baseAddress, account.Id, account.PictureVersion);
        }
        await db.SaveChangesAsync(cancellationToken);
        if (stale.Count > 0)
        {
            logger.LogInformation("Pointed {Count} picture addresses at {BaseAddress}", stale.Count, baseAddress);
        }
    }

    /// <inheritdoc />
    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <inheritdoc />
    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    // Behind a public address that is not configured, each instance may be reached under another name: leave the addresses alone.
    private string? CurrentBaseAddress() => PublicAddress.Configured(options) ?? ListeningAddresses.LoopbackBase(server);
}
