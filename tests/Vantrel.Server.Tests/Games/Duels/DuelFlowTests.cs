/*
 * Plays complete three-round duels, one between two players and one against a bot. The steps form
 * a chain: search, pairing, choice of category, five answers from each side, and so on until the
 * results are seen; each state check depends on all the steps before it. Against a player both
 * sides act through their own calls, while a bot moves only when the clock has been advanced and
 * the worker run. Scores, experience points and statistics at the end follow from the answers
 * given on the way.
 */
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Client.Games.RoomState;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>A duel from matchmaking to results seen, with the state each player's list shows at every step.</summary>
public abstract class DuelFlowTests(ServerFixture server)
{
    private readonly IGamesServer _games = (IGamesServer)server;

    /// <summary>
    /// Asks for both views of the same room, because one step can leave the players in different
    /// states.
    /// </summary>
    private static async Task AssertStatesAsync(GamePlayer a, RoomState stateA, GamePlayer b, RoomState stateB, int roomId)
    {
        Assert.Equal(stateA, await a.StateAsync(roomId));
        Assert.Equal(stateB, await b.StateAsync(roomId));
    }

    [ServerFact]
    public async Task TwoPlayersPlayAWholeDuelFromMatchmakingToResultsSeen()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var waiting = await GameSteps.FindAsync(a, RoomType.Versus1);
        Assert.Equal(NO_OPPONENT, await a.StateAsync(waiting.ID));
        // Searching again while still waiting returns the same room instead of opening a second
        // one.
        Assert.Equal(waiting.ID, (await GameSteps.FindAsync(a, RoomType.Versus1)).ID);

        // The second player joins the room already waiting, and the one who waited gets the first
        // choice of category.
        var roomId = await GameSteps.PairAsync(a, b);
        Assert.Equal(waiting.ID, roomId);
        await AssertStatesAsync(a, CATEGORIES_AVAILABLE, b, WAITING_FOR_CATEGORY_SELECTION, roomId);
        // The round stays 0 until a category has been chosen; the choice itself starts round 1.
        Assert.Equal(0, (await a.RoomAsync(roomId)).RoomOfUser!.Round);
        var refused = await b.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = b.Caller, Room = new Room { ID = roomId } });
        Assert.Equal("Niet aan de beurt", refused.Error.Title);

        var firstOffer = await a.ChooseCategoryAsync(roomId);
        Assert.Equal(3, firstOffer.Select(c => c.ID).Distinct().Count());
        Assert.Equal(1, (await a.RoomAsync(roomId)).RoomOfUser!.Round);
        await AssertStatesAsync(a, QUESTIONS_AVAILABLE, b, QUESTIONS_AVAILABLE, roomId);

        var roundOne = await a.PlayRoundAsync(roomId, true, _games);
        Assert.Equal([false, false, false, false, true], roundOne.Select(r => r.EndOfRound));
        // 180 is 200 less 10 for each of the 2 seconds that PlayRoundAsync spends on a question.
        Assert.All(roundOne, r => Assert.Equal(180, r.Move!.ScoreForQuestion));
        await AssertStatesAsync(a, WAITING_FOR_ROUND_COMPLETION, b, QUESTIONS_AVAILABLE, roomId);
        await b.PlayRoundAsync(roomId, false, _games);
        // The choice passes to the other player: a chose for round 1, b chooses for round 2.
        await AssertStatesAsync(a, WAITING_FOR_CATEGORY_SELECTION, b, CATEGORIES_AVAILABLE, roomId);

        var secondOffer = await b.ChooseCategoryAsync(roomId);
        // Only the first category of the earlier offer is ruled out; the other two may be offered
        // again.
        Assert.DoesNotContain(firstOffer[0].ID, secondOffer.Select(c => c.ID));
        Assert.Equal(2, (await b.RoomAsync(roomId)).RoomOfUser!.Round);
        await b.PlayRoundAsync(roomId, false, _games);
        await AssertStatesAsync(a, QUESTIONS_AVAILABLE, b, WAITING_FOR_ROUND_COMPLETION, roomId);
        await a.PlayRoundAsync(roomId, true, _games);

        // The final needs no choice: it starts as soon as both have finished round 2.
        Assert.Equal(3, (await a.RoomAsync(roomId)).RoomOfUser!.Round);
        await AssertStatesAsync(a, QUESTIONS_AVAILABLE, b, QUESTIONS_AVAILABLE, roomId);
        await a.PlayRoundAsync(roomId, true, _games);
        await AssertStatesAsync(a, WAITING_FOR_ROUND_COMPLETION, b, QUESTIONS_AVAILABLE, roomId);
        var final = await b.PlayRoundAsync(roomId, false, _games);
        // In the final a wrong answer costs points, where in the rounds before it scores 0.
        Assert.All(final, r => Assert.Equal(-200, r.Move!.ScoreForQuestion));
        Assert.True(final[^1].EndOfGame);
        await AssertStatesAsync(a, COMPLETED, b, COMPLETED, roomId);
        Assert.False(string.IsNullOrEmpty((await a.RoomAsync(roomId)).UserFinishedAt));

        var state = await GameSteps.RoomStateAsync(a, roomId);
        // Names are blanked except for category 13, since the first two categories depend on what
        // was offered. This pins the final to "Diverse" as the third category.
        Assert.Equal(["", "", "Diverse"], state.Categories!.Select(c => c.ID == 13 ? c.Name : ""));
        Assert.Equal([a.Id, b.Id], state.AllUserMovesAtQuestion!.Select(m => m.CurrentUser!.ID));
        Assert.Equal([15, 15], state.AllUserMovesAtQuestion!.Select(m => m.UserMoves!.Count));
        // The winner gets 100 plus a tenth of the score: 15 answers at 180 make 2700, so 370. The
        // loser gets 30 although the final brought the score down to -1000.
        Assert.Equal([100 + 2700 / 10, 30], state.AllUserMovesAtQuestion!.Select(m => m.XpEarned));

        await GameSteps.SeeResultAsync(a, roomId);
        await AssertStatesAsync(a, REMATCH, b, COMPLETED, roomId);
        // Reports the result as seen a second time; the total must stay at 370, so the points are
        // credited once.
        await GameSteps.SeeResultAsync(a, roomId);
        Assert.Equal(370, await GameSteps.TotalXpAsync(a));

        var stats = (await a.PostAsync<GetStatsResponse>(Endpoints.GetStats, new GetStatsRequest { User = a.Caller })).Value;
        var versus = Assert.Single(stats.VersusPlayerStats!);
        Assert.Equal((b.Id, 1, 0), (versus.Opponent!.ID, versus.PlayerWon, versus.OpponentWon));
    }

    [ServerFact]
    public async Task PlayerPlaysAWholeDuelAgainstABot()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        var roomId = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        // Brackets the waiting time: after 29 seconds the worker still seats no bot, after 31 it
        // does.
        _games.Clock.Advance(TimeSpan.FromSeconds(29));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(NO_OPPONENT, await a.StateAsync(roomId));
        _games.Clock.Advance(TimeSpan.FromSeconds(2));
        await GameSteps.RunWorkerAsync(server);
        var room = await a.RoomAsync(roomId);
        Assert.Equal(CATEGORIES_AVAILABLE, RoomStates.Classify(room));
        Assert.True(room.OtherUser!.ID < 0);
        Assert.False(string.IsNullOrEmpty(room.OtherUser.Username));
        // A plain client without the player's sign-in, so the picture has to load from its URL
        // alone. The four bytes compared below are the start of every PNG file.
        using (var http = new HttpClient())
        {
            var picture = await http.GetByteArrayAsync(room.OtherUser.PictureUrl);
            Assert.Equal(1, room.OtherUser.PictureVersion);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], picture[..4]);
        }

        await a.ChooseCategoryAsync(roomId);
        await a.PlayRoundAsync(roomId, true, _games);
        Assert.Equal(WAITING_FOR_ROUND_COMPLETION, await a.StateAsync(roomId));
        // Each pass starts with the bot one round behind. At 2 it finishes round 1 and chooses the
        // next category; at 3 it finishes round 2, after which the final starts without a choice.
        for (var round = 2; round <= 3; round++)
        {
            _games.Clock.Advance(TimeSpan.FromSeconds(3));
            await GameSteps.RunWorkerAsync(server);
            // The bot has played its round and, for round 2, chosen the category.
            Assert.Equal(QUESTIONS_AVAILABLE, await a.StateAsync(roomId));
            Assert.Equal(round, (await a.RoomAsync(roomId)).RoomOfUser!.Round);
            await a.PlayRoundAsync(roomId, true, _games);
        }
        // The bot still owes its answers in the final, so the duel is complete only after this
        // last worker run.
        _games.Clock.Advance(TimeSpan.FromSeconds(3));
        await GameSteps.RunWorkerAsync(server);
        Assert.Equal(COMPLETED, await a.StateAsync(roomId));
        var state = await GameSteps.RoomStateAsync(a, roomId);
        Assert.Equal([15, 15], state.AllUserMovesAtQuestion!.Select(m => m.UserMoves!.Count));
        await GameSteps.SeeResultAsync(a, roomId);
        Assert.Equal(REMATCH, await a.StateAsync(roomId));
    }

    public sealed class OnSqlite(GamesSqliteServer server) : DuelFlowTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : DuelFlowTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
