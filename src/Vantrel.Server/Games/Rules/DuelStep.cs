namespace Vantrel.Server.Games.Rules;

/// <summary>What a duel waits for next.</summary>
public enum DuelStep
{
    /// <summary>No opponent has joined yet.</summary>
    AwaitOpponent,

    /// <summary>The challenged player has not accepted yet.</summary>
    AwaitAcceptance,

    /// <summary>A player must choose the category of the next round.</summary>
    ChooseCategory,

    /// <summary>At least one player has open questions in the current round.</summary>
    PlayRound,

    /// <summary>Round 2 is complete: the final starts without a choice.</summary>
    StartFinal,

    /// <summary>The final is complete: the duel is decided.</summary>
    Finish,

    /// <summary>The duel is over.</summary>
    Over,
}
