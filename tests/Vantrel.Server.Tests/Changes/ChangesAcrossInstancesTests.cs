/*
 * Starts a second host on the fixture's options, opens a stream there and sends the challenge
 * through the first host, so the notice has to cross between instances.
 */
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Changes;

/// <summary>With several instances on one PostgreSQL database, a change made on one instance reaches streams open on another.</summary>
public sealed class ChangesAcrossInstancesTests(GamesPostgresServer server) : IClassFixture<GamesPostgresServer>, IPostgresTests
{
    [ServerFact]
    public async Task ChallengeOnOneInstanceReachesAStreamOnTheOther()
    {
        // Declared first so that it is disposed last, after the stream that is connected to it.
        await using var second = await ServerHost.StartAsync(server.Options, b => b.Logging.ClearProviders());
        using var starter = await GamePlayer.SignUpAsync(server);
        using var challenged = await GamePlayer.SignUpAsync(server);
        // It is the second host that must be listening, as it has to pass the change on to the
        // stream.
        await ChangeStreamTests.ListeningAsync(second);
        await using var stream = await ChangeStreamListener.OpenAsync(second.BaseAddress, challenged.Caller);

        var call = await starter.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = starter.Caller, OtherUser = challenged.Public });

        // Guards the test itself: with one shared address, the notice would prove nothing about
        // crossing instances.
        Assert.NotEqual(server.Host.BaseAddress, second.BaseAddress);
        Assert.Equal([call.Value.Room!.ID], (await stream.NextAsync()).RoomIds);
    }
}
