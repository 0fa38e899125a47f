/*
 * Checks the intro screen shown before a round of a duel, both when the player has to choose a
 * category and when the round can start at once. Harness builds the quiz with the real intro
 * layout, sets the duel's state and scripts the server's answers before the view is shown. The
 * tests then read the text and buttons, tap or go back, and check which view follows and which
 * requests were made.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.QuizPlay;

public sealed class IntroTests
{
    /// <summary>
    /// The views these tests can reach from the intro, by starting or by going back.
    /// </summary>
    private static readonly string[] _PROBES = [ViewNames.MAIN_MENU_VIEW, ViewNames.VERSUS_1_QUIZ_VIEW, ViewNames.VERSUS_1_SUBRESULTS_VIEW];

    private static QuizHarness Harness(int round, bool choose)
    {
        var quiz = new QuizHarness(round, [Versus1IntroView.BuildLayout], _PROBES);
        quiz.Duel.ChooseCategory = choose;
        // The two flags are opposites here: a player who still has to choose has no open questions
        // yet.
        quiz.Duel.UserHasOpenQuestions = !choose;
        // The IDs differ from the card positions, so sending a position in place of an ID would be
        // noticed.
        quiz.Server.Answer(Endpoints.GetCategories, new GetCategoriesResponse
        {
            Categories = [new Category { ID = 3, Name = "Sport" }, new Category { ID = 4, Name = "Muziek" }, new Category { ID = 9, Name = "Taal" }],
        });
        quiz.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse { AllUserMovesAtQuestion = [] });
        // The token 5 is read back from the player once the category is submitted.
        quiz.Server.Answer(Endpoints.SubmitCategory, new SubmitCategoryResponse { SessionToken = 5 });
        return quiz;
    }

    [Fact]
    public void TheChoiceOfRoundOneStartsOnlyOnceACategoryIsTappedAndSendsIt()
    {
        using var quiz = Harness(0, true);
        quiz.ShowAndSettle(ViewNames.VERSUS_1_INTRO_VIEW);
        var intro = ViewsManager.Instance.GetView<Versus1IntroView>()!;

        Assert.Equal("Je mag nu een categorie kiezen voor\nronde 1. Beantwoord daarna vijf vragen. \n\nTip: je verdient meer punten als je sneller (goed) antwoordt.", intro.introText);
        var cards = intro.categorySelectionItem!.categoryItems;
        Assert.Equal(["Sport", "Muziek", "Taal"], cards.Select(c => c.category!.Name));
        Assert.False(intro.startButtonTop!.Node.ActiveSelf);
        // Start stays blocked until a card is tapped.
        Assert.False(intro.startButtonBottom!.IsInteractable());

        // Two taps in a row show that the second choice replaces the first.
        cards[0].button!.Click();
        cards[2].button!.Click();
        // The chosen card stops being clickable, while the first one tapped is released again.
        Assert.Equal((true, false, false), (cards[0].button!.Interactable, cards[1].selected, cards[2].button!.Interactable));
        Assert.True(intro.startButtonBottom.IsInteractable());

        intro.startButtonBottom.Click();
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.VERSUS_1_QUIZ_VIEW);
        // ID 9 belongs to the third card, the last one tapped.
        Assert.Equal(9, quiz.Server.LastRequest<SubmitCategoryRequest>(Endpoints.SubmitCategory).Category!.ID);
        // The room moves from round 0 to 1, and the token comes from the submit reply.
        Assert.Equal((1, 5), (RoomsManager.Instance.selectedRoom!.Round, quiz.Player.SessionToken));
    }

    /// <summary>
    /// Each row gives the round, its text, whether the room's moves are loaded, and the view behind
    /// the back button. Round 1 loads them and returns to the main menu; rounds 2 and 3 do not and
    /// return to the subresults.
    /// </summary>
    [Theory]
    [InlineData(1, "Je kunt nu ronde 1 spelen!\nDeze ronde bestaat uit vijf vragen.\n\nTip: je verdient meer punten als je sneller (goed) antwoordt.", true, ViewNames.MAIN_MENU_VIEW)]
    [InlineData(2, "Je kunt nu ronde 2 spelen!\nDeze ronde bestaat uit vijf vragen.\n\nTip: je verdient meer punten als je sneller (goed) antwoordt.", false, ViewNames.VERSUS_1_SUBRESULTS_VIEW)]
    [InlineData(3, "Je kunt nu de finaleronde spelen!\nBij een goed antwoord verdien je punten. Bij een fout antwoord krijg je minpunten.\nIn deze ronde mag je één keer een Verdubbelaar inzetten, hiermee verdubbel je jouw score bij die vraag.\n\nLet op: de Verdubbelaar geldt ook voor minpunten!", false, ViewNames.VERSUS_1_SUBRESULTS_VIEW)]
    public void ARoundWithoutChoiceIsExplainedAndBackLeadsToWhereTheDuelStands(int round, string text, bool loadsMoves, string back)
    {
        using var quiz = Harness(round, false);
        quiz.ShowAndSettle(ViewNames.VERSUS_1_INTRO_VIEW);
        var intro = ViewsManager.Instance.GetView<Versus1IntroView>()!;

        Assert.Equal(text, intro.introText);
        Assert.Equal((true, false), (intro.startButtonTop!.Node.ActiveSelf, intro.startButtonBottom!.Node.ActiveSelf));
        Assert.Equal(loadsMoves, quiz.Server.Paths.Contains(Endpoints.GetRoomState));
        // With nothing to choose, the categories must not be requested.
        Assert.DoesNotContain(Endpoints.GetCategories, quiz.Server.Paths);

        quiz.Framework.PressBack();
        quiz.Framework.Settle();
        Assert.Equal(back, quiz.CurrentView);
    }
}
