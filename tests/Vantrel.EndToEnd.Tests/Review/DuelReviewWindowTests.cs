/*
 * Drives the game in its own window through the review of a finished duel and compares what it
 * shows with what the server holds. The duel is played by requests alone before the window starts,
 * and the server's room state supplies both players' expected answers. The window then goes from
 * sign-in through the menu row and the results to the review, where next, previous and the report
 * are tapped. The game runs beside the test, so the helpers read its node tree and poll under a
 * deadline until a state shows, before the next tap is given.
 */
using System.Text.Json.Nodes;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Account;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Duel;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.EndToEnd.Tests.Window;
using Vantrel.Protocol;
using Vantrel.Server.Reports;
using Vantrel.Server.Storage;

namespace Vantrel.EndToEnd.Tests.Review;

/// <summary>The review of a finished duel in the game's own window against a separate server, driven over the automation socket: from the game's row in the main menu through the results' question picker, all fifteen questions with previous and next, and a report found in the server's database.</summary>
public sealed class DuelReviewWindowTests
{
    private const string _REVIEW = ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW;
    private const string _RESULTS = ViewNames.VERSUS_1_RESULTS_VIEW;
    /// <summary>
    /// A full path from the canvas, whereas _CARD below is relative to the review and ends in a
    /// slash so that a control's name can follow.
    /// </summary>
    private const string _EXPERIENCE = "Canvas/CanvasSafeArea/ExperienceEarnedItem/Overlay";
    private const string _CARD = ReviewQuestionView.REPORT_PANEL + "/" + ReviewQuestionView.REPORT_CARD + "/";
    private const string _COMMENT = "De vraag is niet meer actueel.";

    /// <summary>
    /// Pairs of width and height, both 9:16 and the second twice the first; each runs with its own
    /// server, player and duel.
    /// </summary>
    public static TheoryData<int, int> Sizes() => new() { { 540, 960 }, { 1080, 1920 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task AFinishedDuelIsReviewedQuestionByQuestionInTheWindowAndAReportReachesTheServer(int width, int height)
    {
        // Declared before the window, so it is disposed after it: using declarations are released
        // in reverse order, and the game keeps its server until it has closed.
        await using var server = await GamesServer.StartAsync();
        var player = await server.RegisterAsync();
        var roomId = await DuelReviewTests.PlayDuelAgainstABotAsync(server, player);
        var state = await server.PostAsync<GetRoomStateRequest, GetRoomStateResponse>(Endpoints.GetRoomState,
            new GetRoomStateRequest { User = new User { ID = player.ID, Token = player.Token }, Room = new Room { ID = roomId } });
        var own = state.AllUserMovesAtQuestion!.Single(e => e.CurrentUser!.ID == player.ID).UserMoves!;
        // Works because a duel has two entries; Single would throw if there were a third, or none
        // beside the player's own.
        var bot = state.AllUserMovesAtQuestion!.Single(e => e.CurrentUser!.ID != player.ID).UserMoves!;
        Assert.Equal((15, 15), (own.Count, bot.Count));

        using var game = await GameWindow.StartAsync(width, height, server: server.BaseAddress);
        var window = new DuelWindow(game);
        await _SignInAsync(game, player);
        await window.PressMenuRowButtonAsync("ResultsButton");
        await _PickFirstQuestionAsync(game);

        // Every question of the duel, stepped through with next: its round, both answers, the explanation and, in the final, the multiplier.
        string? question = null;
        for (var i = 0; i < 15; i++)
        {
            // Hands on the text of the question just left, so the checks can't run on the old
            // screen after a tap. The first pass gives null, which accepts whatever text is there.
            // Two neighbouring questions must differ in text for the wait to end.
            question = await _WaitForQuestionAsync(game, previous: question);
            // One snapshot serves the text checks of this question, so they describe the same
            // moment.
            var texts = await _TextsAsync(game);
            // The third round is named, not numbered: i = 4 gives "Ronde 1", i = 5 gives "Ronde 2"
            // and i = 10 gives "Finale".
            Assert.Equal(i < 10 ? "Ronde " + (i / 5 + 1) : "Finale", texts[Versus1ReviewQuestionView.VERSUS_1_TOP_ITEM + "/" + Versus1TopItem.ROUND_TEXT]);
            // Moves hold the letter as it was sent, here a lower case 'a', while the review shows
            // capitals.
            Assert.Equal(char.ToUpperInvariant(own[i].GivenAnswer).ToString(), texts[ReviewQuestionView.ANSWER_REVIEW_ITEM_PLAYER + "/AnswerText"]);
            Assert.Equal(char.ToUpperInvariant(bot[i].GivenAnswer).ToString(), texts[Versus1ReviewQuestionView.ANSWER_REVIEW_ITEM_OPPONENT + "/AnswerText"]);
            Assert.False(string.IsNullOrWhiteSpace(texts[ReviewQuestionView.EXPLANATION_PANEL + "/" + ReviewQuestionView.EXPLANATION_TEXT]), "question " + (i + 1) + " has no explanation");
            var multiplier = _ReviewPath(ReviewQuestionView.QUESTION_ITEM + "/" + QuestionItem.ANSWERS_PANEL + "/AnswerItemA/" + AnswerItem.MULTIPLIER_GRAPHIC);
            Assert.Equal(i > 9, await _ActiveAsync(game, multiplier));
            Assert.False(await _ActiveAsync(game, multiplier + "/KeyText"), "a review shows the multiplier without its key");
            Assert.Equal(i > 0, await _InteractableAsync(game, _ReviewPath(ReviewQuestionView.PREV_BUTTON)));
            Assert.Equal(i < 14, await _InteractableAsync(game, _ReviewPath(ReviewQuestionView.NEXT_BUTTON)));
            // The first question, the first of the final and the last; the pictures' names end in
            // 1, 11 and 15.
            if (i is 0 or 10 or 14)
            {
                await game.ScreenshotPngAsync("window-duel-review-" + (i + 1), feature: "solo");
            }

            if (i < 14)
            {
                await game.TapAsync(_REVIEW, ReviewQuestionView.NEXT_BUTTON);
            }
        }

        // One back, to question 14, which the player reports as outdated with a comment.
        await game.TapAsync(_REVIEW, ReviewQuestionView.PREV_BUTTON);
        // The variable still holds the text of question 15, so the wait ends once another question
        // has replaced it.
        await _WaitForQuestionAsync(game, previous: question);
        // The returned path is compared with the button's own, so a tap that ended on another node
        // fails here and not at a later wait.
        Assert.Equal(_ReviewPath(ReviewQuestionView.REPORT_BUTTON), await game.TapAsync(_REVIEW, ReviewQuestionView.REPORT_BUTTON));
        await window.WaitForShownAsync(_REVIEW, _CARD + ReviewQuestionView.SEND_REPORT_BUTTON);
        // The button's name is the prefix followed by the enum member's name, so renaming the
        // member changes the path.
        await game.TapAsync(_REVIEW, _CARD + ReviewQuestionView.REASON_BUTTON_PREFIX + QuestionReportReason.Outdated);
        // The text that comes back shows that the field took the whole comment, which is looked up
        // in the database below.
        Assert.Equal(_COMMENT, await game.TypeAsync(_REVIEW, _CARD + ReviewQuestionView.COMMENT_FIELD, _COMMENT));
        await game.ScreenshotPngAsync("window-duel-review-report", feature: "solo");
        await game.TapAsync(_REVIEW, _CARD + ReviewQuestionView.SEND_REPORT_BUTTON);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // The answer comes over the network, so the button's text is polled until it reads as
        // reported.
        while (await window.TextAsync(_REVIEW, ReviewQuestionView.REPORT_BUTTON + "/Text") != ReviewTexts.REPORTED)
        {
            Assert.True(DateTime.UtcNow < deadline, "The report was never confirmed.\n" + game.Output);
            await Task.Delay(50);
        }

        // _InteractableAsync is false for a missing node too, but the text read just before shows
        // that the button is there.
        Assert.False(await _InteractableAsync(game, _ReviewPath(ReviewQuestionView.REPORT_BUTTON)));
        await game.ScreenshotPngAsync("window-duel-review-reported", feature: "solo");
        // The database context is resolved from a scope of its own, which releases it when the
        // block ends.
        await using (var scope = server.Services.CreateAsyncScope())
        {
            // SingleAsync fails on no report as well as on two, so the tap must have stored
            // exactly one for this account.
            var stored = await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<QuestionReport>().SingleAsync(r => r.AccountId == player.ID);
            // Stored question numbers count from 1: the question at index 13 is number 14.
            Assert.Equal((roomId, 14, (int)QuestionReportReason.Outdated, _COMMENT), (stored.RoomId, stored.QuestionNumber, stored.Reason, stored.Comment));
        }

        // The top bar's back leads to the results the review was opened from.
        await game.TapPathAsync("Canvas/CanvasSafeArea/TopBarItem/" + TopBarItem.BACK_BUTTON);
        await game.WaitForViewAsync(_RESULTS, Versus1ResultsView.CLOSE_BUTTON);
    }

    /// <summary>
    /// Gives the full path that node lookups need; TapAsync and TypeAsync take the view and the
    /// path below it separately.
    /// </summary>
    private static string _ReviewPath(string path) => GameWindow.VIEWS + _REVIEW + "/" + path;

    /// <summary>
    /// Expects a game that starts at the sign-in options. Each step waits for a control of the next
    /// view before using it, and the tutorial that follows sign-in is left with its play button.
    /// </summary>
    private static async Task _SignInAsync(GameWindow game, User player)
    {
        const string options = ViewNames.LOGIN_OPTIONS_VIEW;
        await game.WaitForViewAsync(options, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.TapAsync(options, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT, player.Email!);
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.PASSWORD_INPUT, GamesServer.PASSWORD);
        await game.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
    }

    // Once the rounds have revealed, the picker shows; a tap on the first question opens its review. The earned experience opens
    // over the results on its own delay and takes every tap while it shows; a tap it took is given again once it has closed.
    private static async Task _PickFirstQuestionAsync(GameWindow game)
    {
        var handle = GameWindow.VIEWS + _RESULTS + "/" + BasicVersus1ResultsView.QUESTION_DRAG_SELECTION_ITEM + "/" + QuestionDragSelectionItem.QUESTION_DRAGGABLE;
        // One limit for the whole method: the reveal of the rounds, the experience overlay and the
        // opening of the review share these 60 seconds.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!await _ActiveAsync(game, handle))
        {
            Assert.True(DateTime.UtcNow < deadline, "The question picker never showed.\n" + game.Output);
            await Task.Delay(50);
        }

        // The tree also lists inactive nodes, and other views may hold items of the same name, so
        // both the flag and the path are checked. The first match in the tree's order is taken as
        // the first question.
        var row = (await game.NodesAsync()).First(n => (bool?)n["active"] == true && (string?)n["name"] == nameof(Versus1QuestionResultItem)
            && ((string?)n["path"])!.StartsWith(GameWindow.VIEWS + _RESULTS + "/", StringComparison.Ordinal));
        await game.TapPathAsync((string)row["path"]!);
        // Next can be pressed on the first question, so it tells that the review is open and takes
        // input; previous would stay off there.
        while (!await _InteractableAsync(game, _ReviewPath(ReviewQuestionView.NEXT_BUTTON)))
        {
            Assert.True(DateTime.UtcNow < deadline, "The review never opened.\n" + game.Output);
            // The review is not open and the overlay is up, so the tap is taken as lost: wait for
            // the overlay to close, then tap the same row again.
            if (await _ActiveAsync(game, _EXPERIENCE))
            {
                while (await _ActiveAsync(game, _EXPERIENCE))
                {
                    Assert.True(DateTime.UtcNow < deadline, "The earned experience never closed.\n" + game.Output);
                    await Task.Delay(50);
                }

                await game.TapPathAsync((string)row["path"]!);
            }

            await Task.Delay(50);
        }
    }

    // Waits until a question other than the previous one is shown and the screen takes input again; returns its text.
    private static async Task<string> _WaitForQuestionAsync(GameWindow game, string? previous)
    {
        var path = _ReviewPath(ReviewQuestionView.QUESTION_ITEM + "/" + QuestionItem.QUESTION_PANEL + "/" + QuestionItem.QUESTION_TEXT);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (true)
        {
            // The text and the buttons are read from one snapshot, so a new text is not paired
            // with the button state of an earlier moment.
            var nodes = await game.NodesAsync();
            var text = (string?)nodes.FirstOrDefault(n => (string?)n["path"] == path)?["text"];
            // Either button will do, because the ends of the duel have one each: next on question
            // 1, previous on question 15.
            var takesInput = nodes.Any(n => ((string?)n["path"] == _ReviewPath(ReviewQuestionView.NEXT_BUTTON) || (string?)n["path"] == _ReviewPath(ReviewQuestionView.PREV_BUTTON))
                && (bool?)n["interactable"] == true);
            if (!string.IsNullOrEmpty(text) && text != previous && takesInput)
            {
                return text;
            }

            Assert.True(DateTime.UtcNow < deadline, "The next question never showed.\n" + game.Output);
            await Task.Delay(50);
        }
    }

    // The texts of the review's nodes by their path below the review.
    private static async Task<Dictionary<string, string?>> _TextsAsync(GameWindow game)
    {
        var prefix = GameWindow.VIEWS + _REVIEW + "/";
        // The range cuts the prefix off, so keys match the view's path constants. ToDictionary
        // throws on a double key, so the paths below the review must be unique.
        return (await game.NodesAsync()).Where(n => ((string?)n["path"])!.StartsWith(prefix, StringComparison.Ordinal))
            .ToDictionary(n => ((string)n["path"]!)[prefix.Length..], n => (string?)n["text"], StringComparer.Ordinal);
    }

    /// <summary>
    /// A missing node, a missing flag and an inactive node all give false.
    /// </summary>
    private static async Task<bool> _ActiveAsync(GameWindow game, string path) => (await game.NodeAsync(path))?["active"]?.GetValue<bool>() == true;

    /// <summary>
    /// A node can be marked interactable while it is hidden, so both flags must be true.
    /// </summary>
    private static async Task<bool> _InteractableAsync(GameWindow game, string path) => (await game.NodeAsync(path)) is JsonObject node
        && (bool?)node["active"] == true && (bool?)node["interactable"] == true;
}
