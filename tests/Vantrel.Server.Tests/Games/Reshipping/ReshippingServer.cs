using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Reshipping;

/// <summary>A game server whose question bank can be replaced by stopping it and starting it again over the same database.</summary>
public interface IReshippingServer : IGamesServer
{
    /// <summary>The bank the server starts with.</summary>
    ShippedBankCopy Bank { get; }

    /// <summary>
    /// Stops the server and starts it again over the same database with the shipped bank changed by <paramref name="change"/>;
    /// changes of an earlier restart are undone first, so every test starts from the shipped bank.
    /// </summary>
    static async Task ReshipAsync(ServerFixture server, Action<ShippedBankCopy> change)
    {
        var bank = ((IReshippingServer)server).Bank;
        bank.Reset();
        change(bank);
        await server.Host.DisposeAsync();
        await server.InitializeAsync();
    }
}

/// <summary>On SQLite.</summary>
public sealed class ReshippingSqliteServer : GamesSqliteServer, IReshippingServer
{
    /// <summary>Points the server at its own copy of the bank.</summary>
    public ReshippingSqliteServer()
    {
        Bank = new ShippedBankCopy(Path.Combine(DataDirectory, "content"));
        Options.ContentDirectory = Bank.ContentDirectory;
    }

    /// <inheritdoc />
    public ShippedBankCopy Bank { get; }
}

/// <summary>On PostgreSQL.</summary>
public sealed class ReshippingPostgresServer : GamesPostgresServer, IReshippingServer
{
    /// <summary>Points the server at its own copy of the bank.</summary>
    public ReshippingPostgresServer()
    {
        Bank = new ShippedBankCopy(Path.Combine(DataDirectory, "content"));
        Options.ContentDirectory = Bank.ContentDirectory;
    }

    /// <inheritdoc />
    public ShippedBankCopy Bank { get; }

    /// <inheritdoc />
    protected override Task PrepareDatabaseAsync(ServerOptions options)
        // A restart keeps the database the first start created.
        => options.PostgresConnectionString is null ? base.PrepareDatabaseAsync(options) : Task.CompletedTask;
}
