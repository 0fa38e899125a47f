/*
 * Runs the server as a real process, kills it right after it acknowledged an answer, and starts a
 * second process on the same data directory. The first process takes two players through
 * invitation, acceptance and category choice to one submitted answer. The second must then show
 * that move exactly once, with the acknowledged letter and score, and refuse a repeat of it.
 */
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Durability;

/// <summary>An acknowledged answer survives a crash of the server: after a restart it is there, once.</summary>
public sealed class CrashDurabilityTests : IDisposable
{
    /// <summary>
    /// Both processes share this directory, which is what carries the state across the kill; the
    /// random part keeps runs apart.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task AcknowledgedAnswerIsStoredOnceAfterTheServerIsKilledAndRestarted()
    {
        // Declared outside the block because they are needed after the first process is gone.
        User a, b;
        int roomId;
        UserMove acknowledged;
        using (var first = await ServerProcess.StartAsync(_dataDirectory))
        {
            using var client = new WireClient(first.BaseAddress);
            a = await Players.SignUpAsync(client);
            b = await Players.SignUpAsync(client);
            roomId = (await client.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
                new InviteUserRequest { CurrentUser = Players.Caller(a), OtherUser = new User { ID = b.ID } })).Value.Room!.ID;
            var room = new Room { ID = roomId };
            Assert.Equal(200, (await client.PostAsync<EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = Players.Caller(b), Room = room })).Status);
            var offer = (await client.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories,
                new GetCategoriesRequest { User = Players.Caller(a), Room = room })).Value.Categories!;
            Assert.Equal(200, (await client.PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory,
                new SubmitCategoryRequest { User = Players.Caller(a), Room = room, Category = offer[0] })).Status);
            await client.PostAsync<GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = Players.Caller(a), Room = room });
            // Whether 'b' is correct does not matter: the stored move is compared with this reply,
            // not with the answer key.
            acknowledged = (await client.PostAsync<SubmitQuestionResponse>(Endpoints.SubmitQuestion,
                new SubmitQuestionRequest { User = Players.Caller(a), Room = room, UserMove = new UserMove { GivenAnswer = 'b', TimeTaken = 3 } })).Value.Move!;
            // Awaiting the reply first makes the answer an acknowledged one, and the kill gives
            // the server no chance to write anything at shutdown.
            first.Kill();
        }

        using var second = await ServerProcess.StartAsync(_dataDirectory);
        // The second process picks its own free port, so it needs a new client; the caller built
        // from the first sign-up is used again.
        using var again = new WireClient(second.BaseAddress);
        var request = new GetRoomStateRequest { User = Players.Caller(a), Room = new Room { ID = roomId } };
        var stored = Assert.Single((await again.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState, request)).Value.AllUserMovesAtQuestion![0].UserMoves!);
        Assert.Equal((acknowledged.GivenAnswer, acknowledged.ScoreForQuestion), (stored.GivenAnswer, stored.ScoreForQuestion));

        var repeat = await again.PostAsync<SubmitQuestionResponse>(Endpoints.SubmitQuestion,
            new SubmitQuestionRequest { User = Players.Caller(a), Room = new Room { ID = roomId }, UserMove = new UserMove { GivenAnswer = 'b', TimeTaken = 3 } });
        Assert.Equal("Al beantwoord", repeat.Error.Title);
        // Counted once more, since a refused repeat could still have left a second move behind.
        Assert.Single((await again.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState, request)).Value.AllUserMovesAtQuestion![0].UserMoves!);
    }

    public void Dispose()
    {
        // The test's `using` variables have already ended the second process by now, so it no
        // longer holds files here. The directory may be missing if no server got far enough to
        // create it.
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
