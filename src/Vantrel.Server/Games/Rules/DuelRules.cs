namespace Vantrel.Server.Games.Rules;

/// <summary>The progression of a duel: rounds, turns, who chooses and who has questions open.</summary>
public static class DuelRules
{
    /// <summary>Questions per round.</summary>
    public const int QUESTIONS_PER_VERSUS_1_ROUND = 5;

    /// <summary>The number of the final round, which is mixed and allows the multiplier.</summary>
    public const int FINALE_ROUND_NUMBER = 3;

    /// <summary>Questions of a whole duel.</summary>
    public const int QUESTIONS_PER_DUEL = QUESTIONS_PER_VERSUS_1_ROUND * FINALE_ROUND_NUMBER;

    /// <summary>The seat that chooses the category of a round: the starter round 1, the opponent round 2, nobody the final.</summary>
    public static int? ChooserSeat(int round) => round switch
    {
        1 => 0,
        2 => 1,
        _ => null,
    };

    /// <summary>The round a question (zero-based over the whole duel) belongs to, from 1.</summary>
    public static int RoundOfQuestion(int questionIndex) => questionIndex / QUESTIONS_PER_VERSUS_1_ROUND + 1;

    /// <summary>What the duel waits for now.</summary>
    public static DuelStep Next(DuelSnapshot duel)
    {
        if (duel.Finished)
        {
            return DuelStep.Over;
        }
        if (duel.Opponent is null)
        {
            return DuelStep.AwaitOpponent;
        }
        if (!duel.Starter.Accepted || !duel.Opponent.Accepted)
        {
            return DuelStep.AwaitAcceptance;
        }
        var roundDone = duel.Round * QUESTIONS_PER_VERSUS_1_ROUND;
        if (duel.Starter.Moves < roundDone || duel.Opponent.Moves < roundDone)
        {
            return DuelStep.PlayRound;
        }
        return duel.Round switch
        {
            < 2 => DuelStep.ChooseCategory,
            2 => DuelStep.StartFinal,
            _ => DuelStep.Finish,
        };
    }

    /// <summary>Whether the player in <paramref name="seat"/> has questions of the current round to answer.</summary>
    public static bool HasOpenQuestions(DuelSnapshot duel, int seat)
        => Next(duel) == DuelStep.PlayRound
            && duel.Seat(seat)!.Moves < duel.Round * QUESTIONS_PER_VERSUS_1_ROUND;

    /// <summary>Whether the player in <paramref name="seat"/> is to choose the next round's category.</summary>
    public static bool ChoosesCategory(DuelSnapshot duel, int seat)
        => Next(duel) == DuelStep.ChooseCategory && ChooserSeat(duel.Round + 1) == seat;

    /// <summary>Whether the duel waits for the player in <paramref name="seat"/> (to accept, choose or answer).</summary>
    public static bool MustAct(DuelSnapshot duel, int seat)
    {
        var player = duel.Seat(seat);
        if (duel.Finished || player is null)
        {
            return false;
        }
        return !player.Accepted || HasOpenQuestions(duel, seat) || ChoosesCategory(duel, seat);
    }
}
