using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Duels;
using Vantrel.Server.Games.Questions;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Bots;

/// <summary>Lets bots join waiting duels, choose categories and play their rounds when they are due.</summary>
public sealed class BotTurns(VantrelDb db, DueRooms rooms, DuelService duels, DuelPlay play, GameCatalog catalog, IRandomSource random)
{
    // Rooms handled per pass, so one pass never holds the worker for long.
    private const int BATCH = 20;

    // A room whose bot could not act is tried again after this long, so it never takes the front of every pass.
    private static readonly TimeSpan RetryAfter = TimeSpan.FromMinutes(1);

    /// <summary>Acts for every bot that is due at <paramref name="nowMs"/>; returns how many rooms were handled.</summary>
    public async Task<int> RunDueAsync(long nowMs, CancellationToken cancellationToken)
    {
        var due = await db.Set<GameRoom>().Where(r => r.BotDueAtMs != null && r.BotDueAtMs <= nowMs && r.FinishedAtMs == null)
            .OrderBy(r => r.BotDueAtMs).Select(r => r.Id).Take(BATCH).ToListAsync(cancellationToken);
        var retryAt = nowMs + (long)RetryAfter.TotalMilliseconds;
        return await rooms.RunAsync(due,
            locked => locked.Room.BotDueAtMs is { } at && at <= nowMs && locked.Room.FinishedAtMs is null,
            locked => ActAsync(locked, cancellationToken),
            roomId => db.Set<GameRoom>().Where(r => r.Id == roomId)
                .ExecuteUpdateAsync(set => set.SetProperty(r => r.BotDueAtMs, retryAt), cancellationToken),
            cancellationToken);
    }

    /// <summary>When the earliest bot of a running duel is due to act; null when no bot waits.</summary>
    public async Task<long?> NextDueAtAsync(CancellationToken cancellationToken) =>
        await db.Set<GameRoom>().Where(r => r.BotDueAtMs != null && r.FinishedAtMs == null)
            .OrderBy(r => r.BotDueAtMs).Select(r => r.BotDueAtMs).FirstOrDefaultAsync(cancellationToken);

    private async Task ActAsync(LockedRoom locked, CancellationToken cancellationToken)
    {
        if (locked.Room.WaitingForOpponent)
        {
            await duels.JoinAsync(locked, null, BotRoster.Pick(random).Id, cancellationToken);
            return;
        }
        foreach (var bot in locked.Room.Players.Where(p => p.BotId is not null).ToList())
        {
            if (bot.AcceptedAtMs is null)
            {
                await duels.AnswerBotChallengeAsync(locked, bot, cancellationToken);
                if (locked.Room.FinishedAtMs is not null)
                {
                    return;
                }
            }
            var profile = BotRoster.Find(bot.BotId!.Value) ?? BotRoster.All[0];
            // A bot may have several things to do in a row: choose, then play the round it chose.
            for (var step = 0; step < DuelRules.FINALE_ROUND_NUMBER * 2 && DuelRules.MustAct(locked.Snapshot(), bot.Seat); step++)
            {
                if (DuelRules.ChoosesCategory(locked.Snapshot(), bot.Seat))
                {
                    var offer = await duels.OfferAsync(locked, cancellationToken);
                    await duels.ChooseAsync(locked, offer[random.Next(offer.Count)], cancellationToken);
                }
                else
                {
                    await PlayRoundAsync(locked, bot, profile, cancellationToken);
                }
            }
        }
    }

    private async Task PlayRoundAsync(LockedRoom locked, RoomPlayer bot, BotProfile profile, CancellationToken cancellationToken)
    {
        var jokerUsed = await db.Set<PlayerMove>().AnyAsync(m => m.PlayerId == bot.Id && m.JokerUsed, cancellationToken);
        while (DuelRules.HasOpenQuestions(locked.Snapshot(), bot.Seat))
        {
            var index = locked.Moves(bot);
            var question = await db.Set<RoomQuestion>().FirstAsync(q => q.RoomId == locked.Room.Id && q.Index == index, cancellationToken);
            var dealt = catalog.Question(question);
            var correct = dealt.CorrectLetter;
            var final = DuelRules.RoundOfQuestion(index) == DuelRules.FINALE_ROUND_NUMBER;
            var answer = BotBrain.Answer(profile.Skill, question.Difficulty, correct, final && !jokerUsed, random);
            var check = new AnswerCheck(answer.GivenAnswer, true, !dealt.Withdrawn && answer.GivenAnswer == correct,
                QuestionTiming.TIME_PER_QUESTION - answer.TimeTaken, answer.TimeTaken, dealt.Withdrawn);
            var stored = await play.RecordAsync(locked, bot, index, check, answer.JokerUsed, correct, cancellationToken);
            jokerUsed |= stored.JokerUsed;
        }
    }
}
