using System.Collections.Concurrent;
using System.Diagnostics;
using Npgsql;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Rooms;

/// <summary>
/// The read calls (games list, room state, a question asked again) check the sign-in together with their own reads: a
/// caller whose sign-in does not hold learns nothing, and on PostgreSQL each call is one round trip.
/// </summary>
public abstract class ReadCallTests(ServerFixture server)
{
    public static TheoryData<string, string> RefusedCallers()
    {
        var cases = new TheoryData<string, string>();
        foreach (var path in new[] { Endpoints.GetUserRooms, Endpoints.GetRoomState, Endpoints.GetQuestion })
        {
            foreach (var who in new[] { "another's token", "another's ID", "unknown ID", "no token" })
            {
                cases.Add(path, who);
            }
        }
        return cases;
    }

    [ServerTheory]
    [MemberData(nameof(RefusedCallers))]
    public async Task ACallerWhoseSignInDoesNotHoldIsSentToTheLoginAndGetsNothingElse(string path, string who)
    {
        var (starter, opponent, roomId) = await DuelInPlayAsync();
        var caller = who switch
        {
            "another's token" => new User { ID = starter.Id, Token = opponent.Caller.Token },
            "another's ID" => new User { ID = opponent.Id, Token = starter.Caller.Token },
            "unknown ID" => new User { ID = int.MaxValue, Token = starter.Caller.Token },
            _ => new User { ID = starter.Id, Token = "" },
        };

        var call = await starter.PostAsync<EmptyResponse>(path, RequestFor(path, caller, roomId));

        Assert.Equal((555, ErrorCode.BackToLogin, "Opnieuw inloggen"), (call.Status, call.Error.OnError, call.Error.Title));
    }

    [ServerFact]
    public async Task EachReadAnswersItsOwnPlayerAfterTheCheck()
    {
        var (starter, opponent, roomId) = await DuelInPlayAsync();

        var asked = await starter.QuestionAsync(roomId);
        var askedAgain = await starter.QuestionAsync(roomId);
        var state = await GameSteps.RoomStateAsync(opponent, roomId);
        var listed = await opponent.RoomAsync(roomId);

        Assert.Equal((asked.QuestionText, asked.QuestionNumber), (askedAgain.QuestionText, askedAgain.QuestionNumber));
        Assert.Equal(opponent.Id, state.AllUserMovesAtQuestion![0].CurrentUser!.ID);
        Assert.Equal(starter.Id, listed.OtherUser!.ID);
    }

    /// <summary>A duel whose starter chose the first category and was handed the first question.</summary>
    protected async Task<(GamePlayer Starter, GamePlayer Opponent, int RoomId)> DuelInPlayAsync()
    {
        var starter = await GamePlayer.SignUpAsync(server);
        var opponent = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(starter, opponent);
        await starter.ChooseCategoryAsync(roomId);
        await starter.QuestionAsync(roomId);
        return (starter, opponent, roomId);
    }

    /// <summary>The read call's request for a caller and a room.</summary>
    protected static Request RequestFor(string path, User caller, int roomId) => path switch
    {
        Endpoints.GetUserRooms => new GetUserRoomsRequest { User = caller },
        Endpoints.GetRoomState => new GetRoomStateRequest { User = caller, Room = new Room { ID = roomId } },
        _ => new GetQuestionRequest { User = caller, Room = new Room { ID = roomId } },
    };

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(GamesSqliteServer server) : ReadCallTests(server), IClassFixture<GamesSqliteServer>;

    /// <summary>On PostgreSQL, where a call's statements go to the database in one round trip.</summary>
    public sealed class OnPostgres(GamesPostgresServer server) : ReadCallTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests
    {
        [ServerTheory]
        [InlineData(Endpoints.GetUserRooms)]
        [InlineData(Endpoints.GetRoomState)]
        [InlineData(Endpoints.GetQuestion)]
        public async Task AReadIsOneRoundTrip(string path)
        {
            var (starter, _, roomId) = await DuelInPlayAsync();
            var database = new NpgsqlConnectionStringBuilder(server.Options.PostgresConnectionString).Database;
            var trips = new ConcurrentQueue<string>();
            // Npgsql traces each command or batch it sends (with its text) and each new connection (without); only this test's
            // database counts, since other tests run beside it.
            using var listener = new ActivityListener
            {
                ShouldListenTo = source => source.Name == "Npgsql",
                Sample = (ref ActivityCreationOptions<ActivityContext> _) => ActivitySamplingResult.AllData,
                ActivityStopped = activity =>
                {
                    if (activity.GetTagItem("db.namespace") as string == database && activity.GetTagItem("db.query.text") is string)
                    {
                        trips.Enqueue(activity.DisplayName);
                    }
                },
            };
            ActivitySource.AddActivityListener(listener);

            var call = await starter.PostAsync<EmptyResponse>(path, RequestFor(path, starter.Caller, roomId));

            Assert.Equal(200, call.Status);
            Assert.Single(trips);
        }
    }
}
