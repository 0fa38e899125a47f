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
    /// <summary>
    /// Takes the answer to the pending solo question: a correct answer in time or an escape keeps the player in and lets the
    /// crowd answer (the multiplier doubles their eliminations); anything else puts the player out.
    /// </summary>
    public async Task<SubmitQuestionResponse> SubmitSoloAsync(LockedRoom locked, RoomPlayer seat, UserMove? move, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        RequireRunning(room, RoomType.MobrixSolo);
        var game = await GameAsync(room, cancellationToken);
        var number = game.CurrentQuestionNumber;
        var (question, check, escape, joker) = await JudgeAsync(locked, seat, game, number - 1, move, cancellationToken);
        // A withdrawn question counts as not asked: the player stays in, and neither the player nor the crowd scores on it.
        var survived = escape || check.Correct || check.Withdrawn;
        var crowd = game.ReadCrowd();
        var eliminated = survived && !check.Withdrawn ? crowd.Answer(number, question.Difficulty, joker && check.Correct, random) : 0;
        game.WriteCrowd(crowd);
        var stored = Store(seat, number - 1, escape ? '-' : check.GivenAnswer, question, check, escape, joker,
            survived && !escape && !check.Withdrawn ? DuelScoring.ScoreForQuestion(true, check.SecondsLeft, 1, false) : 0, eliminated);
        await DuelPlay.SaveMoveAsync(db, cancellationToken);
        game.PendingDifficulty = null;
        var finished = !survived || crowd.Left == 0;
        if (!survived)
        {
            game.PlayerOutAt = number;
        }
        if (finished)
        {
            var won = survived;
            game.Rank = won ? 1 : 1 + crowd.Left;
            await FinishAsync(room, seat, Experience.ForSolo(SoloRules.SOLO_OPPONENTS - crowd.Left, won), won, cancellationToken);
        }
        else
        {
            game.CurrentQuestionNumber = number + 1;
        }
        await db.SaveChangesAsync(cancellationToken);
        return new SubmitQuestionResponse
        {
            Move = MoveWire.ToWire(stored),
            AnsweredInTime = check.InTime,
            EndOfRound = finished,
            EndOfGame = finished,
            CanStartNextRound = !finished,
            NextCategory = catalog.ToWire(game.CategoryFor(game.CurrentQuestionNumber + (finished ? 1 : 0))),
        };
    }

    // The pending question judged; escapes and the multiplier are checked against what the game has left and used up.
    private async Task<(RoomQuestion Question, AnswerCheck Check, bool Escape, bool Joker)> JudgeAsync(LockedRoom locked, RoomPlayer seat,
        SoloGame game, int index, UserMove? move, CancellationToken cancellationToken)
    {
        if (await PendingAsync(seat, locked.Room.Id, index, cancellationToken) is not { } pending)
        {
            // A finished game was refused before, by the check that the game still runs.
            throw new PlayerErrorException(await handOuts.RefusalAsync(seat, index, gameOver: false, cancellationToken));
        }
        var (question, handOut) = pending;
        var check = AnswerCheck.Of(move, catalog.Question(question), handOut, clock.NowMoment(), options.Value.NetworkAllowance);
        // An escape after the clock ran out is judged as the late answer it is, and the game keeps the escape: waiting a
        // question out must never turn it into a free skip.
        var escape = move?.EscapeUsed == true && check.InTime;
        if (escape && game.EscapesLeft <= 0)
        {
            throw new PlayerErrorException(GameErrors.NoEscapesLeft());
        }
        var joker = !escape && move?.JokerUsed == true && game.JokersLeft > 0;
        game.EscapesLeft -= escape ? 1 : 0;
        game.JokersLeft -= joker ? 1 : 0;
        return (question, check, escape, joker);
    }

    private PlayerMove Store(RoomPlayer seat, int index, char given, RoomQuestion question, AnswerCheck check, bool escape, bool joker,
        int score, int eliminated)
    {
        var stored = new PlayerMove
        {
            PlayerId = seat.Id,
            Index = index,
            GivenAnswer = given.ToString(),
            CorrectAnswer = catalog.Question(question).CorrectLetter.ToString(),
            EscapeUsed = escape,
            JokerUsed = joker,
            TimeTaken = check.TimeTaken,
            Score = score,
            UsersEliminated = eliminated,
            InTime = check.InTime,
            AnsweredAtMs = clock.NowMs(),
        };
        db.Add(stored);
        return stored;
    }
}
