/*
 * Feeds sets of addresses to ListeningAddresses.LoopbackBase through a stub server that exposes
 * them as a feature, as a real server does. No port is opened.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Vantrel.Server.Media;

namespace Vantrel.Server.Tests.Media;

/// <summary>Which listening addresses count as reachable from this machine only.</summary>
public sealed class ListeningAddressesTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://[::1]:5080", "http://[::1]:5080/")]
    [InlineData("http://localhost:41000", "http://localhost:41000/")]
    [InlineData("http://127.0.0.1:5080|http://[::1]:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://0.0.0.0:5080", null)]
    [InlineData("http://[::]:5080", null)]
    [InlineData("http://127.0.0.1:5080|http://10.1.2.3:5080", null)]
    [InlineData("", null)]
    public void LoopbackBaseIsGivenOnlyWhenEveryAddressIsLoopback(string addresses, string? expected)
    {
        var feature = new ServerAddressesFeature();
        // Dropping empty entries turns the empty string into no addresses at all, rather than one
        // blank address.
        foreach (var address in addresses.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            feature.Addresses.Add(address);
        }
        Assert.Equal(expected, ListeningAddresses.LoopbackBase(new ListeningServer(feature)));
    }

    private sealed class ListeningServer : IServer
    {
        /// <summary>
        /// Property initializers run before the constructor body, so the collection already exists
        /// here.
        /// </summary>
        public ListeningServer(IServerAddressesFeature addresses) => Features.Set(addresses);

        public IFeatureCollection Features { get; } = new FeatureCollection();

        public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
            where TContext : notnull => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public void Dispose()
        {
        }
    }
}
