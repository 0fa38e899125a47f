/*
 * Races answers against each other on SQLite and PostgreSQL and checks what ends up stored. The
 * first test submits each answer twice in parallel and expects one acceptance, one refusal and one
 * stored move per duel. The second plays a duel up to each player's last question, holds back
 * storage while both last answers arrive, then lets go and checks that exactly one of them ends
 * the game. The hold depends on the engine: `Hold` blocks the writer where GroupCommit batches,
 * and a row lock in an open transaction does it otherwise.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>Answers arriving at the same moment, as the writer takes them together: each stored once, a repeat refused.</summary>
public abstract class SimultaneousAnswerTests(ServerFixture server)
{
    private const int DUELS = 8;

    [ServerFact]
    public async Task SimultaneousAnswersAreEachStoredOnceAndTheirRepeatsRefused()
    {
        var starters = new List<(GamePlayer Player, int RoomId, UserMove Move)>();
        var opponents = new List<GamePlayer>();
        for (var i = 0; i < DUELS; i++)
        {
            var a = await GamePlayer.SignUpAsync(server);
            var b = await GamePlayer.SignUpAsync(server);
            var roomId = await GameSteps.PairAsync(a, b);
            await a.ChooseCategoryAsync(roomId);
            var question = await a.QuestionAsync(roomId);
            // The right letter is given, so the stored score compared below comes from a correct
            // answer.
            starters.Add((a, roomId, new UserMove { GivenAnswer = a.CorrectLetter(question), TimeTaken = 1 }));
            opponents.Add(b);
        }
        try
        {
            // Every answer twice at once: both copies may be taken in one batch.
            var replies = await Task.WhenAll(starters.SelectMany(s => new[] { s.Player.SubmitAsync(s.RoomId, s.Move), s.Player.SubmitAsync(s.RoomId, s.Move) }));

            // `Task.WhenAll` keeps the order of its tasks, so duel i owns replies 2i and 2i + 1;
            // for i = 3 those are 6 and 7.
            for (var i = 0; i < DUELS; i++)
            {
                var pair = replies.Skip(2 * i).Take(2).ToList();
                // Either copy may win the race, so the statuses are sorted before they are
                // compared.
                Assert.Equal([200, 555], pair.Select(r => r.Status).Order());
                Assert.Equal("Al beantwoord", pair.Single(r => r.Status == 555).Error.Title);
                var accepted = pair.Single(r => r.Status == 200).Value;
                var stored = Assert.Single((await GameSteps.RoomStateAsync(starters[i].Player, starters[i].RoomId)).AllUserMovesAtQuestion![0].UserMoves!);
                Assert.Equal((accepted.Move!.GivenAnswer, accepted.Move.ScoreForQuestion), (stored.GivenAnswer, stored.ScoreForQuestion));
            }
        }
        finally
        {
            foreach (var player in starters.Select(s => s.Player).Concat(opponents))
            {
                player.Dispose();
            }
        }
    }

    [ServerFact]
    public async Task BothPlayersLastAnswersAtOnceDecideTheDuel()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        var roomId = await GameSteps.PairAsync(a, b);
        var clock = (IGamesServer)server;
        // The cast requires a fixture that also implements IGamesServer, whose clock this step
        // takes.
        await GameSteps.ReachRoundAsync(a, b, roomId, 3, clock);
        // Four questions each, which leaves one open per player to finish the game.
        for (var i = 0; i < 4; i++)
        {
            foreach (var player in new[] { a, b })
            {
                var open = await player.QuestionAsync(roomId);
                Assert.Equal(200, (await player.SubmitAsync(roomId, new UserMove { GivenAnswer = player.WrongLetter(open), TimeTaken = 2 })).Status);
            }
        }
        // Both questions are fetched before anything is held, so only the two submits run into the
        // hold.
        var lastOfA = await a.QuestionAsync(roomId);
        var lastOfB = await b.QuestionAsync(roomId);

        // Both answers wait while they arrive, and the second is taken only after the first is stored; it must be judged
        // on the room as stored then, not as it was when it first read it. On SQLite the writer is held, so both are read
        // beside it and taken in one batch; on PostgreSQL the room's row is held locked, so both wait for the lock.
        var commits = server.Host.Services.GetRequiredService<GroupCommit>();
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // The row lock lasts as long as this transaction, so it must stay open until both answers
        // are waiting. It is null when batching, where `Hold` does the blocking.
        await using var rowLock = commits.Batches ? null : await db.Database.BeginTransactionAsync();
        var holding = commits.Batches
            ? commits.RunAsync(_ => Task.FromResult(Hold(held, release)), CancellationToken.None)
            : db.Database.ExecuteSqlAsync($"SELECT id FROM game_rooms WHERE id = {roomId} FOR UPDATE").ContinueWith(_ => true, TaskScheduler.Default);
        // When batching, `holding` cannot finish before `release` is set, so `held` tells that the
        // writer is occupied. Otherwise `holding` finishes as soon as the row is locked.
        Assert.True(commits.Batches ? held.Wait(TimeSpan.FromSeconds(30)) : await holding);
        var answers = Task.WhenAll(a.SubmitAsync(roomId, new UserMove { GivenAnswer = a.WrongLetter(lastOfA), TimeTaken = 2 }),
            b.SubmitAsync(roomId, new UserMove { GivenAnswer = b.WrongLetter(lastOfB), TimeTaken = 2 }));
        await Task.Delay(300);
        release.Set();
        if (rowLock is not null)
        {
            await rowLock.RollbackAsync();
        }
        await holding;
        var replies = await answers;

        // Only the answer judged second can see the other one stored. Were both judged on the room
        // as first read, neither reply would end the game.
        Assert.Single(replies, r => r.Value.EndOfGame);
        Assert.Equal(Vantrel.Client.Games.RoomState.COMPLETED, await a.StateAsync(roomId));
        // Each player's 15 moves are ten from the earlier rounds, four from the loop and the last
        // one.
        Assert.Equal([15, 15], (await GameSteps.RoomStateAsync(a, roomId)).AllUserMovesAtQuestion!.Select(m => m.UserMoves!.Count));
    }

    private static bool Hold(ManualResetEventSlim held, ManualResetEventSlim release)
    {
        held.Set();
        // The time limit frees the writer even if the test fails before setting `release`.
        return release.Wait(TimeSpan.FromSeconds(30));
    }

    public sealed class OnSqlite(GamesSqliteServer server) : SimultaneousAnswerTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : SimultaneousAnswerTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
