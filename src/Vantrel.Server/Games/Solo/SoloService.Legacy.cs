using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Solo;

public sealed partial class SoloService
{
    /// <summary>The next question of the older game (five easy, then five hard, categories rotating).</summary>
    public async Task<Question> GetLegacyQuestionAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        RequireRunning(room, RoomType.MobrixLegacy);
        var game = await GameAsync(room, cancellationToken);
        var index = locked.Moves(seat);
        var question = await handOuts.QuestionAtAsync(room.Id, index, cancellationToken)
            ?? await AddQuestionAsync(room, seat, index, game.CategoryFor(index + 1), LegacyDifficulty(index), cancellationToken);
        var handOut = await handOuts.HandOutAsync(locked, seat, question, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
        return ToWire(question, handOut);
    }

    /// <summary>
    /// Takes an answer in the older game: points as in a duel's first rounds (the multiplier doubles them once), the n-th escape
    /// costs 25 × n per cent of the running score, and a wrong or late answer ends the player's game.
    /// </summary>
    public async Task<SubmitQuestionResponse> SubmitLegacyAsync(LockedRoom locked, RoomPlayer seat, UserMove? move, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        RequireRunning(room, RoomType.MobrixLegacy);
        var game = await GameAsync(room, cancellationToken);
        var index = locked.Moves(seat);
        var (question, check, escape, joker) = await JudgeAsync(locked, seat, game, index, move, cancellationToken);
        var running = await db.Set<PlayerMove>().Where(m => m.PlayerId == seat.Id).SumAsync(m => m.Score, cancellationToken);
        // A withdrawn question counts as not asked: the player stays in, and neither the player nor the crowd scores on it.
        var score = check.Withdrawn ? 0
            : escape ? SoloRules.EscapeCost(running, SoloRules.ESCAPES_PER_GAME - game.EscapesLeft)
            : DuelScoring.ScoreForQuestion(check.Correct, check.SecondsLeft, 1, false) * (joker ? 2 : 1);
        var crowd = game.ReadCrowd();
        var eliminated = check.Withdrawn ? 0 : crowd.Answer(index + 1, question.Difficulty, false, random);
        var stored = Store(seat, index, escape ? '-' : check.GivenAnswer, question, check, escape, joker, score, eliminated);
        await DuelPlay.SaveMoveAsync(db, cancellationToken);
        locked.AddMove(seat);
        var survived = escape || check.Correct || check.Withdrawn;
        var finished = !survived || index + 1 == SoloRules.QUESTIONS_PER_MOBRIX_GAME;
        game.CurrentQuestionNumber = finished ? index + 1 : index + 2;
        if (finished)
        {
            game.PlayerOutAt = survived ? null : index + 1;
            // The crowd plays the rest of the ten questions to settle the places.
            for (var number = index + 2; number <= SoloRules.QUESTIONS_PER_MOBRIX_GAME; number++)
            {
                crowd.Answer(number, LegacyDifficulty(number - 1), false, random);
            }
            var rank = SoloRules.LegacyRank(game.PlayerOutAt, crowd.OutAt);
            game.Rank = rank;
            var lastSurvived = game.PlayerOutAt is { } outAt ? outAt - 1 : SoloRules.QUESTIONS_PER_MOBRIX_GAME;
            var eliminatedWhileIn = crowd.OutAt.Count(q => q != 0 && q <= lastSurvived);
            await FinishAsync(room, seat, Experience.ForLegacy(eliminatedWhileIn, rank), rank == 1, cancellationToken);
        }
        game.WriteCrowd(crowd);
        await db.SaveChangesAsync(cancellationToken);
        return new SubmitQuestionResponse
        {
            Move = MoveWire.ToWire(stored),
            AnsweredInTime = check.InTime,
            EndOfRound = finished,
            EndOfGame = finished,
            CanStartNextRound = !finished,
        };
    }

    /// <summary>The results of an older game: eliminations per question, the place, the experience and the moves.</summary>
    public async Task<GetMobrixResultResponse> LegacyResultAsync(int accountId, int? roomId, CancellationToken cancellationToken)
    {
        var (room, seat) = await rooms.FindAsync(roomId, accountId, cancellationToken);
        var game = await GameAsync(room, cancellationToken);
        var moves = await db.Set<PlayerMove>().Where(m => m.PlayerId == seat.Id).OrderBy(m => m.Index).ToListAsync(cancellationToken);
        var questions = room.FinishedAtMs is null ? moves.Count : SoloRules.QUESTIONS_PER_MOBRIX_GAME;
        var outAt = game.ReadCrowd().OutAt;
        return new GetMobrixResultResponse
        {
            UsersEliminatedAt = Enumerable.Range(1, questions).Select(q => outAt.Count(o => o == q)).ToArray(),
            Rank = game.Rank ?? 0,
            XpEarned = seat.XpEarned ?? 0,
            UserMoves = moves.Select(MoveWire.ToWire).ToList(),
        };
    }

    private static Difficulty LegacyDifficulty(int index) => index < SoloRules.QUESTIONS_PER_MOBRIX_GAME / 2 ? Difficulty.Makkelijk : Difficulty.Moeilijk;
}
