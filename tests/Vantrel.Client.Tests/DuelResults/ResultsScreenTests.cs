/*
 * Tests the final results screen and the standings between rounds against canned server answers.
 * Harness prepares a duel with a chosen number of moves per player, has RoomsManager fetch them
 * and waits until they have arrived. A test then shows a view, lets its rounds expand and reads
 * the texts it displays. TapRow opens a question by its index over the whole duel, five to a
 * round. Harness and TapRow are internal, and the picker tests use Harness as well.
 */
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.Tests.QuizPlay;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.DuelResults;

public sealed class ResultsScreenTests
{
    /// <summary>
    /// Views that the screens under test can lead to; the tests wait for the review or the intro to
    /// become the current view.
    /// </summary>
    private static readonly string[] _PROBES = [ViewNames.MAIN_MENU_VIEW, ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, ViewNames.VERSUS_1_INTRO_VIEW];

    /// <summary>
    /// The correct answer is fixed at 'a', so any other given answer makes the move wrong. The 4
    /// seconds taken show up as 11s left of 15.
    /// </summary>
    private static UserMove Move(int score, char given = 'a') => new() { GivenAnswer = given, CorrectAnswer = 'a', TimeTaken = 4, ScoreForQuestion = score };

    // The opponent's entry comes first, so the screen must recognise the player's by its user.
    internal static QuizHarness Harness(int playerMoves, int opponentMoves, bool playerResigned = false, bool opponentResigned = false)
    {
        // The player scores 60 on even indexes and 0 with a wrong 'b' on odd ones. Full rounds
        // therefore give 180, 120 and 180, because the second round starts at the odd index 5. The
        // opponent scores 100 on each move, so 500 per full round.
        var quiz = new QuizHarness(3, [Versus1ResultsView.BuildLayout, Versus1SubResultsView.BuildLayout], _PROBES);
        quiz.Duel.RoomOfUser!.FinshedAt = "2026-12-25";
        quiz.Server.Answer(Endpoints.GetRoomState, new GetRoomStateResponse
        {
            Categories = [new Category { ID = 1, Name = "Aardrijkskunde" }],
            AllUserMovesAtQuestion =
            [
                new UserMovesAtQuestion { CurrentUser = quiz.Duel.OtherUser, UserMoves = [.. Enumerable.Range(0, opponentMoves).Select(_ => Move(100))], HasSurrendered = opponentResigned, XpEarned = 10 },
                new UserMovesAtQuestion { CurrentUser = quiz.Player, UserMoves = [.. Enumerable.Range(0, playerMoves).Select(i => Move(i % 2 == 0 ? 60 : 0, i % 2 == 0 ? 'a' : 'b'))], HasSurrendered = playerResigned, XpEarned = 85 },
            ],
        });
        quiz.Server.Answer(Endpoints.SetResultSeen, new EmptyResponse());
        var received = 0;
        // The handler is attached before the request, so an answer that comes at once is counted
        // too. A view shown before the moves arrive would have nothing to display.
        RoomsManager.Instance.OnRoomUserMovesReceived += () => received++;
        RoomsManager.Instance.GetRoomUserMoves();
        quiz.Framework.RunUntil(() => received == 1);
        return quiz;
    }

    // A row further down the list is scrolled into view first, as a player would.
    internal static void TapRow(QuizHarness quiz, BasicVersus1ResultsView view, int questionIndex)
    {
        // Index 14 gives round item 14 / 5 = 2 and row 14 % 5 = 4, the last row of the final.
        var row = view.roundResultsItems[questionIndex / 5].questionResultItems[questionIndex % 5].Node;
        var scroll = view.Node.Find(BasicVersus1ResultsView.SCROLL_CONTAINER)!.GetComponent<Engine.Widgets.ScrollRect>()!;
        // A row still unfolding has a smaller rectangle, so its full height is awaited and the
        // layout run before anything is measured.
        quiz.Framework.RunUntil(() => row.RectTransform.LocalScale.Y == 1);
        quiz.Framework.Engine.RunLayout();
        var viewport = scroll.Node.RectTransform.GetWorldRect();
        var rowRect = row.RectTransform.GetWorldRect();
        if (rowRect.Bottom > viewport.Bottom)
        {
            // The overlap is measured in world units but ScrollOffset is in the container's own
            // units, hence the ratio of the two heights. With a local height of 800 shown as 400,
            // an overlap of 30 scrolls by 60. The layout must run again afterwards, or the tap
            // would aim at the old position.
            scroll.ScrollOffset += (rowRect.Bottom - viewport.Bottom) * scroll.Node.RectTransform.Rect.Height / viewport.Height;
            quiz.Framework.Engine.RunLayout();
        }

        quiz.Tap(row);
    }

    /// <summary>
    /// The opponent's five moves give 500. The missing second round counts 0 and the missing final
    /// five times -200, or -1000. The total reads "Opgegeven" instead of the sum, and the
    /// resignation gives the player the win.
    /// </summary>
    [Fact]
    public void AnOpponentWhoStoppedAfterRoundOneIsFilledInAndTheExperienceIsAddedOnce()
    {
        using var quiz = Harness(15, 5, opponentResigned: true);
        quiz.Player.TotalXp = 1000;
        quiz.ShowAndSettle(ViewNames.VERSUS_1_RESULTS_VIEW);
        var results = ViewsManager.Instance.GetView<Versus1ResultsView>()!;
        quiz.Framework.RunUntil(() => results.roundResultsExpanded == 3);

        Assert.Equal(["180", "120", "180", "500", "0", "-1000"], results.roundScoreTexts);
        Assert.Equal(("480", "Opgegeven"), results.totalScoreTexts);
        Assert.Equal("GEWONNEN!", results.resultText);
        // The first question of the final, which the opponent never played: no time left, the -200
        // penalty and no mark of any kind.
        var filled = results.roundResultsItems[2].questionResultItems[0].opponent!;
        Assert.Equal(("0s", "-200", false, false, OutcomeMark.None), (filled.timeText, filled.scoreText, filled.correctShown, filled.incorrectShown, filled.mark));
        var played = results.roundResultsItems[0].questionResultItems[1].player!;
        Assert.Equal(("11s", "000", false, true, OutcomeMark.Incorrect), (played.timeText, played.scoreText, played.correctShown, played.incorrectShown, played.mark));
        Assert.Equal(("Anouk", "Quizkoning"), results.nameTexts);
        // The 85 earned in this duel on top of the 1000 set above. The user object is changed by
        // showing the screen, so a repeated addition would show here.
        Assert.Equal(1085, quiz.Player.TotalXp);
        Assert.Single(quiz.Server.Paths, p => p == Endpoints.SetResultSeen);
    }

    /// <summary>
    /// With ten moves each, index 14 is only a filled-in question and brings up a message, while
    /// index 9 is the last one really played and opens the review.
    /// </summary>
    [Fact]
    public void AQuestionNeverPlayedCannotBeReviewedAndAPlayedOneOpensTheReview()
    {
        using var quiz = Harness(10, 10);
        quiz.ShowAndSettle(ViewNames.VERSUS_1_RESULTS_VIEW);
        var results = ViewsManager.Instance.GetView<Versus1ResultsView>()!;
        quiz.Framework.RunUntil(() => results.roundResultsExpanded == 3);

        TapRow(quiz, results, 14);
        Assert.Equal("Vraag niet beschikbaar", quiz.Framework.MessageBoxes.Top?.Title);

        TapRow(quiz, results, 9);
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW);
        Assert.Equal(9, QuizManager.Instance.reviewStartIndex);
        Assert.Equal(ViewNames.VERSUS_1_RESULTS_VIEW, ViewsManager.Instance.GetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW));

        // Back from the review: no second results-seen call, no second experience, everything shown at once.
        quiz.ShowAndSettle(ViewNames.VERSUS_1_RESULTS_VIEW);
        Assert.False(results.animate);
        Assert.Single(quiz.Server.Paths, p => p == Endpoints.SetResultSeen);
        Assert.All(results.roundResultsItems, r => Assert.True(r.Node.ActiveSelf));
    }

    /// <summary>
    /// When both resign, neither resignation decides. The totals do: 480 for the player against 15
    /// * 100 = 1500 for the opponent, so the player has lost.
    /// </summary>
    [Fact]
    public void BothResignedShowsOpgegevenTwiceAndTheTotalsDecide()
    {
        using var quiz = Harness(15, 15, playerResigned: true, opponentResigned: true);
        quiz.ShowAndSettle(ViewNames.VERSUS_1_RESULTS_VIEW);
        var results = ViewsManager.Instance.GetView<Versus1ResultsView>()!;

        Assert.Equal(("Opgegeven", "Opgegeven"), results.totalScoreTexts);
        Assert.Equal("VERLOREN", results.resultText);
    }

    /// <summary>
    /// Five moves show one round and ten show two. In roundScoreTexts the player's three rounds
    /// come before the opponent's, so indexes 2 and 5 are the two finals, still unknown. These
    /// standings must not report the result as seen, since the duel goes on.
    /// </summary>
    [Theory]
    [InlineData(5, "SPEEL RONDE 2", "?")]
    [InlineData(10, "SPEEL DE FINALE", "?")]
    public void TheStandingsBetweenRoundsShowTheRoundsPlayedAndTheNextRoundsButton(int moves, string button, string final)
    {
        using var quiz = Harness(moves, moves);
        quiz.ShowAndSettle(ViewNames.VERSUS_1_SUBRESULTS_VIEW);
        var standings = ViewsManager.Instance.GetView<Versus1SubResultsView>()!;

        Assert.Equal(button, standings.startButtonText);
        Assert.Equal(moves / 5, standings.roundResultsItems.Count);
        Assert.Equal((final, final), (standings.roundScoreTexts[2], standings.roundScoreTexts[5]));
        Assert.DoesNotContain(Endpoints.SetResultSeen, quiz.Server.Paths);

        standings.Node.Find(Versus1SubResultsView.START_BUTTON)!.GetComponent<Engine.Widgets.Button>()!.Click();
        quiz.Framework.RunUntil(() => quiz.CurrentView == ViewNames.VERSUS_1_INTRO_VIEW);
    }

    /// <summary>
    /// The round passed in is the one just finished. Round 2 announces the final and round 3 the
    /// outcome, so each value needs its own pair of texts.
    /// </summary>
    [Theory]
    [InlineData(1, "Je bent klaar met ronde 1!", "De volgende ronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.")]
    [InlineData(2, "Je bent klaar met ronde 2!", "De finaleronde zal beginnen zodra je tegenstander zijn vragen heeft beantwoord.")]
    [InlineData(3, "Je bent klaar met de finale!", "De uitslag wordt bepaald zodra je tegenstander zijn vragen heeft beantwoord.")]
    public void TheEndOfARoundSaysWhichRoundIsDoneAndWhatComesNext(int round, string top, string bottom) =>
        Assert.Equal((top, bottom), Versus1EndView.EndTexts(round));
}
