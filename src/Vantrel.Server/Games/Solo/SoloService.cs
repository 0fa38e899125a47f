/*
 * Runs the games one player plays against a simulated crowd, from starting a room through dealing
 * and judging questions to recording the result. Starting writes a room and its companion game
 * row; every later call loads that row again through the room's id. A question must be dealt and
 * handed out before an answer to it can be judged, and the hand-out moment drives the countdown.
 * Methods that take a locked room save their changes but leave the commit to the caller that holds
 * the lock. Question numbers count from 1, while stored questions and moves are indexed from 0.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Solo;

/// <summary>The games against virtual opponents: the solo game against 50 and the older game against a hundred.</summary>
public sealed partial class SoloService(VantrelDb db, RoomLocks locks, PlayerRooms rooms, HandOuts handOuts, QuestionPicker picker, GameCatalog catalog, TimeProvider clock,
    IRandomSource random, IOptions<GameOptions> options)
{
    /// <summary>The player's unfinished solo game, or a new one of the configured kind.</summary>
    public async Task<GameRoom> FindOrStartAsync(int accountId, CancellationToken cancellationToken)
    {
        // Looked for and started under the player's lock, and the room and its game committed together, so a player
        // never has two unfinished solo games, nor a room without its game.
        await using var write = await locks.LockPlayerAsync(accountId, cancellationToken);
        // Matches either kind of solo game, so an unfinished game is resumed as it was started
        // even if the configured kind has changed since.
        var running = await db.Set<GameRoom>()
            .Where(r => (r.Type == RoomType.MobrixSolo || r.Type == RoomType.MobrixLegacy) && r.FinishedAtMs == null
                && r.Players.Any(p => p.UserId == accountId))
            .FirstOrDefaultAsync(cancellationToken);
        if (running is not null)
        {
            // Nothing has been written at this point, so the lock is released without a commit.
            return running;
        }
        var legacy = options.Value.ServeLegacySolo;
        var now = clock.NowMs();
        var room = new GameRoom
        {
            Type = legacy ? RoomType.MobrixLegacy : RoomType.MobrixSolo,
            CreatedAtMs = now,
            TurnStartedAtMs = now,
            Players = [new RoomPlayer { Seat = 0, UserId = accountId, AcceptedAtMs = now }],
        };
        db.Add(room);
        // Saved before the game is built because the database assigns the room's id, which the
        // game row needs as its key to the room. Both saves become permanent only with the commit
        // below.
        await db.SaveChangesAsync(cancellationToken);
        var game = SoloState.New(legacy ? SoloRules.LEGACY_OPPONENTS : SoloRules.SOLO_OPPONENTS, catalog.CategoryIds, random);
        game.RoomId = room.Id;
        db.Add(game);
        await db.SaveChangesAsync(cancellationToken);
        await write.CommitAsync(cancellationToken);
        return room;
    }

    /// <summary>Where a solo game stands, with the pending question (and its remaining seconds) when one is being played.</summary>
    public async Task<GetMobrixSoloRoomStateResponse> StateAsync(int accountId, int? roomId, CancellationToken cancellationToken)
    {
        var (room, seat) = await rooms.FindAsync(roomId, accountId, cancellationToken);
        var game = await GameAsync(room, cancellationToken);
        // Question 1 sits at index 0, hence the minus one. A finished game skips the lookup and
        // reports no current question.
        var pending = room.FinishedAtMs is null ? await PendingAsync(seat, room.Id, game.CurrentQuestionNumber - 1, cancellationToken) : null;
        // Summed from the stored moves on each call, with no running total kept. A game without
        // moves gives 0, and escapes in the older game lower the sum because their moves hold
        // negative scores.
        var score = await db.Set<PlayerMove>().Where(m => m.PlayerId == seat.Id).SumAsync(m => m.Score, cancellationToken);
        return new GetMobrixSoloRoomStateResponse
        {
            CurrentQuestionNumber = game.CurrentQuestionNumber,
            CurrentCategory = catalog.ToWire(game.CategoryFor(game.CurrentQuestionNumber)),
            CurrentQuestion = pending is { } p ? ToWire(p.Question, p.HandOut) : null,
            Score = score,
            OpponentsLeft = game.ReadCrowd().Left,
            EscapesLeft = game.EscapesLeft,
            JokersLeft = game.JokersLeft,
            IsUserEliminated = game.PlayerOutAt is not null,
        };
    }

    /// <summary>Hands out a question of the named category at the chosen difficulty; asking again returns the same one.</summary>
    public async Task<Question> SubmitDifficultyAsync(LockedRoom locked, RoomPlayer seat, Difficulty? difficulty, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        RequireRunning(room, RoomType.MobrixSolo);
        var game = await GameAsync(room, cancellationToken);
        var index = game.CurrentQuestionNumber - 1;
        // Checked before anything is dealt, so a player can't swap a question for another by
        // asking again; the difficulty sent with the repeat is ignored. The countdown keeps
        // running from the first hand-out: a repeat after 4.2 seconds shows 10 seconds left (15 -
        // 4.2 = 10.8, rounded down).
        if (await PendingAsync(seat, room.Id, index, cancellationToken) is { } pending)
        {
            return ToWire(pending.Question, pending.HandOut);
        }
        // A missing or any other value falls back to the easy level instead of being refused.
        var level = difficulty is Difficulty.Moeilijk ? Difficulty.Moeilijk : Difficulty.Makkelijk;
        var question = await AddQuestionAsync(room, seat, index, game.CategoryFor(game.CurrentQuestionNumber), level, cancellationToken);
        game.PendingDifficulty = level;
        var handOut = await handOuts.HandOutAsync(locked, seat, question, cancellationToken);
        await db.SaveChangesAsync(cancellationToken);
        return ToWire(question, handOut);
    }

    /// <summary>
    /// Picks a question and adds it to the context without saving, so the caller has to save
    /// afterwards. The seat must belong to an account, as its user id is read without a check.
    /// </summary>
    private async Task<RoomQuestion> AddQuestionAsync(GameRoom room, RoomPlayer seat, int index, int categoryId, Difficulty difficulty,
        CancellationToken cancellationToken)
    {
        // Questions already dealt in this room are excluded, so none comes up twice in one game.
        var used = (await db.Set<RoomQuestion>().Where(q => q.RoomId == room.Id).Select(q => q.QuestionId).ToListAsync(cancellationToken))
            .ToHashSet();
        // Running out of questions is raised as a server fault, not as a player error like the
        // other refusals here.
        var picked = await picker.PickOneAsync(seat.UserId!.Value, categoryId, difficulty, used, cancellationToken)
            ?? throw new InvalidOperationException($"Category {categoryId} has no {difficulty} question left for this game.");
        var question = RoomQuestion.Deal(room.Id, index, categoryId, picked);
        db.Add(question);
        return question;
    }

    /// <summary>
    /// Gives the question only while it is dealt, handed out to this seat and still unanswered;
    /// null covers the other three cases alike. Judging an answer relies on this too, so a second
    /// answer to the same question is refused.
    /// </summary>
    private async Task<(RoomQuestion Question, QuestionHandOut HandOut)?> PendingAsync(RoomPlayer seat, int roomId, int index,
        CancellationToken cancellationToken)
    {
        var question = await handOuts.QuestionAtAsync(roomId, index, cancellationToken);
        var handOut = question is null ? null : await handOuts.FindAsync(seat, index, cancellationToken);
        if (question is null || handOut is null || await handOuts.AnsweredAsync(seat, index, cancellationToken))
        {
            return null;
        }
        return (question, handOut);
    }

    // A question being played never carries its correct letter: the submit reply's move brings it once the answer is in.
    private Question ToWire(RoomQuestion question, QuestionHandOut handOut)
        => catalog.ToWire(catalog.Question(question), question.Index, question.CategoryId,
            QuestionTiming.SecondsLeft(GameTime.ToMoment(handOut.HandedOutAtMs), clock.NowMoment()), revealAnswer: false);

    // A duel has no solo game beside its room, so the solo calls refuse it.
    private async Task<SoloGame> GameAsync(GameRoom room, CancellationToken cancellationToken)
        => await db.Set<SoloGame>().FirstOrDefaultAsync(g => g.RoomId == room.Id, cancellationToken)
            ?? throw new PlayerErrorException(GameErrors.UnknownMode());

    /// <summary>
    /// The kind is compared first, so a room of another kind is refused as an unknown mode even
    /// when it is finished. Judging an answer counts on this check having run, since it words its
    /// own refusal for a game that is still going.
    /// </summary>
    private static void RequireRunning(GameRoom room, RoomType type)
    {
        if (room.Type != type)
        {
            throw new PlayerErrorException(GameErrors.UnknownMode());
        }
        if (room.FinishedAtMs is not null)
        {
            throw new PlayerErrorException(GameErrors.GameOver());
        }
    }

    /// <summary>
    /// Closes the room and the seat together with one timestamp. These fields are only set on the
    /// entities, so the caller must save them. The experience is merely noted on the seat here; it
    /// reaches the account's total when the result is marked as seen.
    /// </summary>
    private async Task FinishAsync(GameRoom room, RoomPlayer seat, int xp, bool won, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        room.FinishedAtMs = now;
        seat.FinishedAtMs = now;
        seat.XpEarned = xp;
        if (won)
        {
            // Runs in the database at once, without waiting for the caller's save. Counting up
            // there instead of on a loaded account keeps a simultaneous change to the same account
            // from being overwritten.
            await db.Set<Account>().Where(a => a.Id == seat.UserId).ExecuteUpdateAsync(set => set
                .SetProperty(a => a.MobrixVictories, a => a.MobrixVictories + 1)
                .SetProperty(a => a.HasWonMobrix, true), cancellationToken);
        }
    }
}
