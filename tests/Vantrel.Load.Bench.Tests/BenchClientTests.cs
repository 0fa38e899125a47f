/*
 * Sends bench calls over HTTP to a test server and checks how they are recorded and addressed. One
 * test calls the server directly and shows that a refused request counts as an error; the other
 * goes through a balancer and shows that each player's own address reaches the server.
 */
using Vantrel.Load.Bench;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Load.Bench.Tests;

public sealed class BenchClientTests(StatsSqliteServer server) : IClassFixture<StatsSqliteServer>
{
    [Fact]
    public async Task ARefusedAnswerIsAnErrorAndNeverAServedRequest()
    {
        using var http = new HttpClient { BaseAddress = server.Host.BaseAddress };
        // Setup calls are recorded apart, so the measured figures cover the three sends below and
        // nothing else.
        var setup = new Latencies();
        var callers = await Setup.Parallel(2, i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i));
        // Two callers make one duel, hence Single.
        var duel = (await Setup.StartDuelsAsync(http, setup, callers)).Single();
        var seat = duel.Starter;
        var measured = new Latencies();
        var client = new BenchClient(http, measured, seat.Address);
        var answer = new SubmitQuestionRequest { User = seat.Caller, Room = seat.Room, UserMove = new UserMove { GivenAnswer = 'a', TimeTaken = 3 } };

        Assert.True(await client.TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room }));
        Assert.True(await client.TrySendAsync(Endpoints.SubmitQuestion, answer));
        // The same answer is sent again and refused as already given. It shows up in the error
        // summary, while Total stays at the two served requests.
        Assert.False(await client.TrySendAsync(Endpoints.SubmitQuestion, answer));

        Assert.Equal(2, measured.Total);
        Assert.Equal($"1× {Endpoints.SubmitQuestion} 555 Al beantwoord", measured.ErrorSummary());
    }

    [Fact]
    public async Task ABalancerPassesEveryCallWithThePlayersOwnAddress()
    {
        await using var balancer = await Balancer.StartAsync([server.Host.BaseAddress]);
        using var http = new HttpClient { BaseAddress = balancer.BaseAddress };
        var latencies = new Latencies();

        // Ten sign-ups per address: twelve from the balancer's own address would be refused.
        var callers = await Setup.Parallel(12, i => Setup.SignUpAsync(new BenchClient(http, latencies, Setup.Address(i)), i));

        Assert.All(callers, c => Assert.NotNull(c.Token));
        Assert.True(await new BenchClient(http, latencies, Setup.Address(0)).TrySendAsync(NoOpEndpoint.PATH, new GetUserRoomsRequest()));
        // An empty summary means that neither the twelve sign-ups nor the no-op call recorded an
        // error.
        Assert.Equal("", latencies.ErrorSummary());
    }
}
