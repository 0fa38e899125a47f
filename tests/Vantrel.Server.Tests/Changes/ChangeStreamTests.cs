/*
 * Opens change streams against a running server, makes calls that alter games, and checks which
 * streams get a notice and which room ids it carries. A test that expects a notice prepares its
 * players, waits in ListeningAsync, opens its streams and only then makes the change, so that the
 * server is listening and the stream is open when it happens. That a player hears nothing is shown
 * by order: a later change that must arrive is made too, and it has to be the first notice read.
 * The tests are written once against the fixture and run on each database by the nested classes.
 */
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Changes;
using Vantrel.Server.Hosting;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Changes;

/// <summary>A player's open change stream hears of every committed change to that player's games, and of nobody else's.</summary>
public abstract class ChangeStreamTests(ServerFixture server)
{
    /// <summary>
    /// The cast is made at each use, so a fixture that does not implement IGamesServer would still
    /// compile and fail only in the test that needs the clock.
    /// </summary>
    private IGamesServer Games => (IGamesServer)server;

    [ServerFact]
    public async Task ChallengeReachesOnlyTheChallengedPlayersStream()
    {
        using var starter = await GamePlayer.SignUpAsync(server);
        using var challenged = await GamePlayer.SignUpAsync(server);
        using var bystander = await GamePlayer.SignUpAsync(server);
        await ListeningAsync(server.Host);
        await using var challengedStream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, challenged.Caller);
        await using var bystanderStream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, bystander.Caller);

        var first = await InviteAsync(starter, challenged);
        // Waiting for this notice before the second challenge means the first has gone out by
        // then, so a copy sent to the bystander by mistake would come ahead of the bystander's
        // own.
        var notice = await challengedStream.NextAsync();
        var second = await InviteAsync(starter, bystander);

        Assert.Equal([first], notice.RoomIds);
        // The bystander's first notice is its own challenge: it never heard of the other one.
        Assert.Equal([second], (await bystanderStream.NextAsync()).RoomIds);
    }

    [ServerFact]
    public async Task CategoryChoiceInsideARoomLockReachesTheOpponent()
    {
        using var starter = await GamePlayer.SignUpAsync(server);
        using var opponent = await GamePlayer.SignUpAsync(server);
        // Pairing is done before the stream opens because it concerns the same room: a notice
        // about the pairing would carry the same id as the one expected for the category choice.
        var roomId = await GameSteps.PairAsync(starter, opponent);
        await ListeningAsync(server.Host);
        await using var stream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, opponent.Caller);

        await starter.ChooseCategoryAsync(roomId);

        Assert.Equal([roomId], (await stream.NextAsync()).RoomIds);
    }

    [ServerFact]
    public async Task AnAnswerReachesTheOpponentAndAHandOutDoesNot()
    {
        using var starter = await GamePlayer.SignUpAsync(server);
        using var opponent = await GamePlayer.SignUpAsync(server);
        using var third = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(starter, opponent);
        await starter.ChooseCategoryAsync(roomId);
        await ListeningAsync(server.Host);
        await using var stream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, opponent.Caller);

        await starter.QuestionAsync(roomId);
        // The challenge comes from a third player so that it gets a room of its own. A notice for
        // the hand-out would carry roomId instead, and the comparison below would fail.
        var challenge = await InviteAsync(third, opponent);
        // The first notice is the challenge sent after the hand-out: handing out a question tells nobody.
        Assert.Equal([challenge], (await stream.NextAsync()).RoomIds);

        // A returned move shows that the answer was accepted; without it there would be no change
        // for the next notice to report.
        Assert.NotNull((await starter.SubmitAsync(roomId, new UserMove { GivenAnswer = 'a', TimeTaken = 3 })).Value.Move);

        Assert.Equal([roomId], (await stream.NextAsync()).RoomIds);
    }

    [ServerFact]
    public async Task BotJoiningAWaitingDuelReachesThePlayer()
    {
        using var player = await GamePlayer.SignUpAsync(server);
        var room = await GameSteps.FindAsync(player, RoomType.Versus1);
        await ListeningAsync(server.Host);
        await using var stream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, player.Caller);

        // The minute passes on the fixture's clock, not in real time. It has to pass before the
        // worker runs, since the worker's run is what brings the bot into the waiting duel.
        Games.Clock.Advance(TimeSpan.FromMinutes(1));
        await GameSteps.RunWorkerAsync(server);

        Assert.Equal([room.ID], (await stream.NextAsync()).RoomIds);
    }

    [ServerFact]
    public async Task EveryOpenStreamOfThePlayerHearsIt()
    {
        using var starter = await GamePlayer.SignUpAsync(server);
        using var challenged = await GamePlayer.SignUpAsync(server);
        await ListeningAsync(server.Host);
        await using var laptop = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, challenged.Caller);
        await using var desktop = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, challenged.Caller);

        var roomId = await InviteAsync(starter, challenged);

        // Both streams belong to one caller and each must deliver the notice itself: reading it on
        // one may not use it up for the other.
        Assert.Equal([roomId], (await laptop.NextAsync()).RoomIds);
        Assert.Equal([roomId], (await desktop.NextAsync()).RoomIds);
    }

    [ServerFact]
    public async Task WrongTokenIsRefusedLikeAnyCall()
    {
        using var player = await GamePlayer.SignUpAsync(server);

        // The id is real and only the token is wrong. Opening does not throw on a refusal; the
        // listener keeps the status and body for the checks below.
        await using var stream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, new User { ID = player.Id, Token = "fout" });

        Assert.Equal(555, stream.Status);
        Assert.Equal(ErrorCode.BackToLogin, WireJson.Deserialize<Error>(await stream.BodyAsync()).OnError);
    }

    [ServerFact]
    public async Task ClosedStreamsLeaveTheHub()
    {
        using var player = await GamePlayer.SignUpAsync(server);
        var hub = server.Host.Services.GetRequiredService<ChangeHub>();
        // The hub lives in the host that the tests of this class share, so the test measures
        // against the count it starts with instead of assuming zero.
        var before = hub.OpenStreams;

        var stream = await ChangeStreamListener.OpenAsync(server.Host.BaseAddress, player.Caller);
        // Checked without waiting: a stream must be registered by the time OpenAsync returns, or a
        // change made right after opening could be missed.
        Assert.Equal(before + 1, hub.OpenStreams);
        await stream.DisposeAsync();

        // The server learns of the closed connection some time after the client's dispose returns,
        // so the count is polled here.
        await WaitForAsync(() => hub.OpenStreams == before);
    }

    /// <summary>
    /// Sends a challenge and returns the id of the room it created, which is the id the notices are
    /// compared with.
    /// </summary>
    private static async Task<int> InviteAsync(GamePlayer from, GamePlayer to)
    {
        var call = await from.PostAsync<InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest { CurrentUser = from.Caller, OtherUser = to.Public });
        return call.Value.Room!.ID;
    }

    /// <summary>Waits until the instance hears changes from the database (at once on SQLite).</summary>
    internal static Task ListeningAsync(ServerHost host)
        => host.Services.GetService<PostgresChanges>() is { } postgres ? WaitForAsync(() => postgres.Listening) : Task.CompletedTask;

    /// <summary>
    /// Polls about every 20 ms until the condition holds. It is tested before the first delay, so
    /// one that already holds returns at once. The limit runs on the real clock, so advancing the
    /// games clock does not shorten it.
    /// </summary>
    internal static async Task WaitForAsync(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            // Failing here ends the test with a message; without a deadline a condition that never
            // holds would hang the run.
            Assert.True(DateTime.UtcNow < deadline, "The condition did not hold within ten seconds.");
            await Task.Delay(20);
        }
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(GamesSqliteServer server) : ChangeStreamTests(server), IClassFixture<GamesSqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(GamesPostgresServer server) : ChangeStreamTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
