using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Hosting;

/// <summary>With trusted proxies named, a caller that reaches the server directly cannot claim another address with X-Forwarded-For.</summary>
public abstract class TrustedProxyTests(ServerFixture server)
{
    [ServerFact]
    public async Task AForwardedAddressFromAnUnknownSenderIsIgnored()
    {
        using var first = server.NewClient();
        var (_, email) = await Players.RegisterAsync(first);
        for (var i = 0; i < server.Options.LoginLimits.PerAccount; i++)
        {
            await LoginAsync(first, email, "verkeerd1");
        }

        // Another claimed address, but the same real one (loopback), which is not a trusted proxy.
        using var second = server.NewClient();
        var call = await LoginAsync(second, email, Players.Password);

        Assert.NotEqual(first.Address, second.Address);
        Assert.Equal("Te veel pogingen", call.Error.Title);
    }

    private static Task<WireCall<LoginResponse>> LoginAsync(WireClient client, string email, string password) =>
        client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = email, Password = password } });

    /// <summary>SQLite behind a proxy elsewhere.</summary>
    public sealed class ProxySqlite : SqliteServer
    {
        /// <summary>Trusts only a proxy that is not the test's own address.</summary>
        public ProxySqlite() => Options.TrustedProxies = ["10.9.9.9"];
    }

    /// <summary>PostgreSQL behind a proxy elsewhere.</summary>
    public sealed class ProxyPostgres : PostgresServer
    {
        /// <summary>Trusts only a proxy that is not the test's own address.</summary>
        public ProxyPostgres() => Options.TrustedProxies = ["10.9.9.9"];
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(ProxySqlite server) : TrustedProxyTests(server), IClassFixture<ProxySqlite>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(ProxyPostgres server) : TrustedProxyTests(server), IClassFixture<ProxyPostgres>, IPostgresTests;
}
