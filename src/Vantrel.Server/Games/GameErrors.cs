using Vantrel.Protocol;

namespace Vantrel.Server.Games;

/// <summary>The Dutch messages of refused game requests.</summary>
public static class GameErrors
{
    private const string Title = "Spel niet beschikbaar";

    /// <summary>The room does not exist or the player does not take part in it.</summary>
    public static Error NotYourRoom() =>
        new(Title, "Dit spel bestaat niet of je speelt er niet in mee.", ErrorCode.BackToMainMenu);

    /// <summary>The question was answered already; the first answer counts.</summary>
    public static Error AlreadyAnswered() =>
        new("Al beantwoord", "Deze vraag heb je al beantwoord. Je eerste antwoord telt.", ErrorCode.BackToMainMenu);

    /// <summary>There is no question for the player to answer now.</summary>
    public static Error NoQuestion() =>
        new("Geen vraag", "Er staat nu geen vraag voor je klaar in dit spel.", ErrorCode.BackToMainMenu);

    /// <summary>It is not this player's turn to choose a category.</summary>
    public static Error NotYourChoice() =>
        new("Niet aan de beurt", "Je tegenstander kiest de categorie van deze ronde.", ErrorCode.BackToMainMenu);

    /// <summary>The chosen category was not one of those offered.</summary>
    public static Error CategoryNotOffered() =>
        new("Ongeldige categorie", "Kies een van de aangeboden categorieën.", ErrorCode.Stay);

    /// <summary>All escapes of this game have been used.</summary>
    public static Error NoEscapesLeft() =>
        new("Geen ontsnappingen", "Je hebt al je ontsnappingen in dit spel gebruikt.", ErrorCode.Stay);

    /// <summary>The game is over.</summary>
    public static Error GameOver() =>
        new("Spel afgelopen", "Dit spel is al afgelopen.", ErrorCode.BackToMainMenu);

    /// <summary>The challenged user cannot be found or is the player.</summary>
    public static Error UnknownOpponent() =>
        new("Speler niet gevonden", "Deze speler kun je niet uitdagen.", ErrorCode.Stay);

    /// <summary>The challenged opponent (a removed account or a retired bot) no longer plays; their finished duels left the list.</summary>
    public static Error OpponentGone() =>
        new("Rematch niet mogelijk", "Deze tegenstander speelt niet meer mee, dus je kunt hem niet opnieuw uitdagen. Jullie duel is uit je lijst gehaald.", ErrorCode.BackToMainMenu);

    /// <summary>The invitation was answered already.</summary>
    public static Error NotAnInvitation() =>
        new(Title, "Deze uitdaging is al beantwoord of bestaat niet meer.", ErrorCode.BackToMainMenu);

    /// <summary>A running game cannot be hidden.</summary>
    public static Error StillRunning() =>
        new(Title, "Een spel dat nog loopt kun je niet verbergen.", ErrorCode.Stay);

    /// <summary>The request asks for a mode the call does not serve.</summary>
    public static Error UnknownMode() =>
        new(Title, "Dit soort spel wordt niet ondersteund.", ErrorCode.Stay);

    /// <summary>The player has as many unanswered challenges out as allowed.</summary>
    public static Error TooManyChallenges(int limit) =>
        new("Te veel uitnodigingen", $"Je hebt al {limit} uitnodigingen open staan. Wacht tot er een beantwoord is.", ErrorCode.Stay);
}
