/*
 * Plays solo games in a real game window and checks the screen against the question bank and the
 * server's SQLite database. Each test starts its own game, registers a player and taps through by
 * node path: one follows the newer game with its difficulty choice, the other the older game up to
 * the question review and a report. The helpers find the right answer by matching the text on
 * screen to the shared bank. The order of waits and taps matters, because a tap has to find its
 * view already up.
 */
using Microsoft.Data.Sqlite;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Duel;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Protocol;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>A new player's solo game in the real window against the embedded server, driven over the automation socket from the main menu to the result sentences.</summary>
public sealed class SoloWindowTests
{
    private const string _QUIZ = ViewNames.NEW_MOBRIX_QUIZ_VIEW;
    /// <summary>
    /// This path is relative to the quiz view and ends in a slash so that a child's name can follow
    /// directly; _ANSWERS and _DIFFICULTY are built the same way.
    /// </summary>
    private const string _CONTENT = NewMobrixQuizView.CONTENT_PANEL + "/";
    private const string _ANSWERS = _CONTENT + NewMobrixQuizView.ANSWER_ITEMS_PANEL + "/";
    private const string _CONTINUE = NewMobrixQuizView.CONTINUE_BUTTON;
    private const string _DIFFICULTY = NewMobrixDifficultySelectView.CONTENT_PANEL + "/";

    /// <summary>
    /// Unlike the paths above, this one is the full path from the canvas, so it goes to the node
    /// lookup without GameWindow.VIEWS in front.
    /// </summary>
    private const string _EXPERIENCE = "Canvas/CanvasSafeArea/ExperienceEarnedItem/Overlay";

    /// <summary>
    /// Loaded once for both tests and used to look up right answers. It has to hold the questions
    /// the embedded server asks, or the Single lookups throw.
    /// </summary>
    private static readonly Bank _BANK = Bank.Load(Bank.DefaultFolder);

    /// <summary>
    /// Three questions cover three ways a turn can go: right with the multiplier, escaped and
    /// wrong. The wrong answer ends the game, so it has to come last.
    /// </summary>
    [WindowFact]
    public async Task NewPlayerPlaysASoloGameWithBothDifficultiesTheMultiplierAndAnEscape()
    {
        using var game = await GameWindow.StartAsync(540, 960);
        await new DuelWindow(game).RegisterAsync("Femke");
        const string solo = MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_MOBRIX_BUTTON;
        await game.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, solo);
        await game.TapAsync(ViewNames.MAIN_MENU_VIEW, solo);
        await game.WaitForViewAsync(ViewNames.NEW_MOBRIX_INTRO_VIEW, NewMobrixIntroView.START_BUTTON);
        await game.TapAsync(ViewNames.NEW_MOBRIX_INTRO_VIEW, NewMobrixIntroView.START_BUTTON);

        // Easy, the correct answer with the multiplier.
        await ChooseAsync(game, NewMobrixDifficultySelectView.EASY_DIFFICULTY_BUTTON);
        var correct = await CorrectAnswerAsync(game);
        await game.TapAsync(_QUIZ, _ANSWERS + "NewAnswerItem" + correct + "/" + NewAnswerItem.MULTIPLIER_BUTTON);
        await AssertOpponentsAgreeAsync(game);
        await game.TapAsync(_QUIZ, _CONTINUE);

        // Hard, escaped with the E key's button.
        await ChooseAsync(game, NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        await game.TapAsync(_QUIZ, _CONTENT + NewMobrixQuizView.ESCAPE_ITEMS_PANEL + "/NewEscapeItem1");
        await AssertOpponentsAgreeAsync(game);
        await game.TapAsync(_QUIZ, _CONTINUE);

        // Hard, answered wrong.
        await ChooseAsync(game, NewMobrixDifficultySelectView.HARD_DIFFICULTY_BUTTON);
        correct = await CorrectAnswerAsync(game);
        // A letter other than the right one will do: B when A is right, otherwise A.
        var wrong = correct == 'A' ? 'B' : 'A';
        await game.TapAsync(_QUIZ, _ANSWERS + "NewAnswerItem" + wrong + "/" + NewAnswerItem.DEFAULT_BUTTON);
        var left = await AssertOpponentsAgreeAsync(game);
        await game.TapAsync(_QUIZ, _CONTINUE);

        await game.WaitForViewAsync(ViewNames.NEW_MOBRIX_RESULTS_VIEW, NewMobrixResultsView.CONTENT_PANEL + "/" + NewMobrixResultsView.CLOSE_BUTTON);
        var texts = NewMobrixResultsView.CONTENT_PANEL + "/" + NewMobrixResultsView.RESULTS_TEXT_PANEL + "/";
        Assert.Equal("Helaas, je bent afgevallen.", await TextAsync(game, ViewNames.NEW_MOBRIX_RESULTS_VIEW, texts + NewMobrixResultsView.RESULTS_TEXT_1));
        // The escaped question counts as answered well, so one right answer and one escape give 2.
        // The sentence counts from 50 opponents; with 20 left it must say 30.
        Assert.Equal($"Je hebt 2 vragen goed beantwoord en {50 - left} tegenstanders weggespeeld!",
            await TextAsync(game, ViewNames.NEW_MOBRIX_RESULTS_VIEW, texts + NewMobrixResultsView.RESULTS_TEXT_2));
        await game.ScreenshotAsync("solo-window-" + ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    /// <summary>
    /// Follows the older game from the menu through its results to the review, then sends a report
    /// and reads it back from the database. The order of moves matters later: the report is made on
    /// the second question, the one that was escaped.
    /// </summary>
    [WindowFact]
    public async Task OlderGameIsPlayedToItsResultsAndReviewedWithAReportInTheWindow()
    {
        // The double underscores are how .NET configuration writes nested keys in environment
        // variables. With this setting the same menu button opens the older game's intro instead
        // of the new one.
        using var game = await GameWindow.StartAsync(new Dictionary<string, string> { ["Vantrel__Games__ServeLegacySolo"] = "true" });
        var window = new DuelWindow(game);
        await window.RegisterAsync("Joris");
        const string solo = MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_MOBRIX_BUTTON;
        await game.TapAsync(ViewNames.MAIN_MENU_VIEW, solo);
        await window.WaitForShownAsync(ViewNames.MOBRIX_INTRO_VIEW, MobrixIntroView.START_BUTTON);
        await game.TapAsync(ViewNames.MOBRIX_INTRO_VIEW, MobrixIntroView.START_BUTTON);

        // Correct, an escape, then wrong: the game is over.
        await _LegacyAnswerAsync(window, correct: true);
        // _LegacyAnswerAsync has already tapped continue, so this waits for the next question's
        // escape button; the escape itself needs its own continue afterwards.
        await window.WaitForShownAsync(ViewNames.MOBRIX_QUIZ_VIEW, MobrixQuizView.ESCAPES_ITEM + "/EscapeButton1");
        await game.TapAsync(ViewNames.MOBRIX_QUIZ_VIEW, MobrixQuizView.ESCAPES_ITEM + "/EscapeButton1");
        await _LegacyContinueAsync(window);
        await _LegacyAnswerAsync(window, correct: false);
        await window.WaitForShownAsync(ViewNames.MOBRIX_END_VIEW, MobrixEndView.CLOSE_BUTTON);
        await game.TapAsync(ViewNames.MOBRIX_END_VIEW, MobrixEndView.CLOSE_BUTTON);

        // The game's row in the main menu opens the results.
        await _TapWhenShownAsync(game, n => ((string?)n["path"])!.Contains(RoomsListItem.MOBRIX_ROOMS_SUBLIST, StringComparison.Ordinal)
            && (string?)n["name"] == "ResultsButton");
        // The rows reveal one by one, then the question picker and the place; the picker's handle shows over the first row.
        const string results = GameWindow.VIEWS + ViewNames.MOBRIX_RESULTS_VIEW + "/";
        const string handle = results + MobrixResultsView.QUESTION_DRAG_SELECTION_ITEM + "/" + QuestionDragSelectionItem.QUESTION_DRAGGABLE;
        const string firstRow = MobrixResultsView.LISTS_PATH + "/" + MobrixResultsView.LIST_TOP + "/MobrixQuestionResultItem";
        await _WaitForAsync(game, handle, active: true, "the question picker");
        Assert.StartsWith("Plaats: ", (string?)(await game.NodeAsync(results + MobrixResultsView.SUMMARY_PANEL + "/" + MobrixResultsView.RANK_TEXT))?["text"], StringComparison.Ordinal);

        // The player picks the first question at once. The earned experience opens on its own delay after the picker and
        // takes every tap while it shows; a tap it took is given again once it has closed.
        await game.TapAsync(ViewNames.MOBRIX_RESULTS_VIEW, firstRow);
        const string review = ViewNames.MOBRIX_REVIEW_QUESTION_VIEW;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        // The next button taking input is the sign that the review is open. A node that does not
        // exist yet gives null, which differs from true, so the loop goes on.
        while ((await game.NodeAsync(GameWindow.VIEWS + review + "/" + ReviewQuestionView.NEXT_BUTTON))?["interactable"]?.GetValue<bool>() != true)
        {
            Assert.True(DateTime.UtcNow < deadline, "The review never opened.\n" + game.Output);
            // Waiting for the overlay to close comes before the second tap, which it would
            // otherwise take as well; without that tap the loop could run to its deadline.
            if (await _ActiveAsync(game, _EXPERIENCE))
            {
                await _WaitForAsync(game, _EXPERIENCE, active: false, "the earned experience to close");
                await game.TapAsync(ViewNames.MOBRIX_RESULTS_VIEW, firstRow);
            }

            await Task.Delay(50);
        }

        // Once the player has moved on, the earned experience never opens over the review.
        for (var i = 0; i < 160; i++)
        {
            // 160 checks with 50 ms between them watch for about 8 seconds or more, because an
            // overlay that opens on a delay could be missed by a single check.
            Assert.False(await _ActiveAsync(game, _EXPERIENCE), "The earned experience opened over the review.");
            await Task.Delay(50);
        }

        await window.WaitForShownAsync(review, ReviewQuestionView.NEXT_BUTTON);
        Assert.False(string.IsNullOrWhiteSpace(await window.TextAsync(review, ReviewQuestionView.EXPLANATION_PANEL + "/" + ReviewQuestionView.EXPLANATION_TEXT)));
        await game.TapAsync(review, ReviewQuestionView.NEXT_BUTTON);
        await window.WaitForShownAsync(review, ReviewQuestionView.PREV_BUTTON);
        Assert.Equal("25%", await window.TextAsync(review, ReviewQuestionView.ANSWER_REVIEW_ITEM_PLAYER + "/" + MoveResultItem.ESCAPE_USAGE_ITEM + "/" + EscapeUsageItem.PERCENTAGE_TEXT));
        // The next question's content arrives from the server; the report button takes input once it is shown.
        await window.WaitForShownAsync(review, ReviewQuestionView.REPORT_BUTTON);
        // TapAsync returns the path of the node that took the tap; comparing it with the button's
        // path shows that nothing on top caught it.
        Assert.Equal(GameWindow.VIEWS + review + "/" + ReviewQuestionView.REPORT_BUTTON, await game.TapAsync(review, ReviewQuestionView.REPORT_BUTTON));
        const string card = ReviewQuestionView.REPORT_PANEL + "/" + ReviewQuestionView.REPORT_CARD + "/";
        await window.WaitForShownAsync(review, card + ReviewQuestionView.SEND_REPORT_BUTTON);
        await game.TapAsync(review, card + ReviewQuestionView.REASON_BUTTON_PREFIX + QuestionReportReason.Wrong);
        await game.TypeAsync(review, card + ReviewQuestionView.COMMENT_FIELD, "Ik twijfel aan dit antwoord.");
        await game.TapAsync(review, card + ReviewQuestionView.SEND_REPORT_BUTTON);
        // The poll gives up after 200 rounds, about 10 seconds or more, without failing by itself;
        // the assertion after it decides.
        for (var i = 0; i < 200 && await window.TextAsync(review, ReviewQuestionView.REPORT_BUTTON + "/Text") != ReviewTexts.REPORTED; i++)
        {
            await Task.Delay(50);
        }

        Assert.Equal(ReviewTexts.REPORTED, await window.TextAsync(review, ReviewQuestionView.REPORT_BUTTON + "/Text"));
        // The report is read from the server's own file once the button shows it was sent;
        // read-only mode keeps the test from changing or creating the database.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "vantrel.db")};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT question_number || ':' || reason || ':' || comment FROM question_reports";
        // Question number 2, reason 1 and the typed comment, joined by colons. The 2 follows from
        // one tap on next after opening the first question.
        Assert.Equal("2:1:Ik twijfel aan dit antwoord.", (string?)command.ExecuteScalar());
    }

    /// <summary>
    /// A node that is missing or has no active value counts as not active, so waiting for false
    /// also ends when the node is gone.
    /// </summary>
    private static async Task<bool> _ActiveAsync(GameWindow game, string path) => (await game.NodeAsync(path))?["active"]?.GetValue<bool>() == true;

    /// <summary>
    /// Polls until the node's state equals active, and fails after 60 seconds with what was awaited
    /// and the game's output.
    /// </summary>
    private static async Task _WaitForAsync(GameWindow game, string path, bool active, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (await _ActiveAsync(game, path) != active)
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting for " + what + ".\n" + game.Output);
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Answers the question on screen right or wrong on purpose, then continues. It reads the
    /// question and its three answers as shown, finds them in the bank and taps the click area at
    /// the chosen position.
    /// </summary>
    private static async Task _LegacyAnswerAsync(DuelWindow window, bool correct)
    {
        const string quiz = ViewNames.MOBRIX_QUIZ_VIEW;
        const string item = QuizView.QUESTION_ITEM + "/";
        await window.WaitForShownAsync(quiz, item + QuestionItem.BUTTON_CLICK_AREAS_PANEL + "/" + QuestionItem.BUTTON_CLICK_AREA + "A");
        var question = await window.TextAsync(quiz, item + QuestionItem.QUESTION_PANEL + "/" + QuestionItem.QUESTION_TEXT);
        var shown = new List<string>();
        foreach (var letter in "ABC")
        {
            shown.Add((await window.TextAsync(quiz, item + QuestionItem.ANSWERS_PANEL + "/AnswerItem" + letter + "/" + AnswerItem.GRAPHICS_NARROW + "/" + AnswerItem.ANSWER_TEXT))!);
        }

        // Answers are compared sorted because the screen may show them in another order than the
        // bank. Text and answers must both match, and Single throws when no question or more than
        // one does.
        var banked = _BANK.Questions.Single(q => q.Text == question && q.Answers.Order().SequenceEqual(shown.Order()));
        var right = shown.IndexOf(banked.CorrectAnswer);
        // The wrong choice is the next position, wrapping round: with the right answer at 2, (2 +
        // 1) % 3 gives 0, so A is tapped.
        var position = correct ? right : (right + 1) % 3;
        await window.Game.TapAsync(quiz, item + QuestionItem.BUTTON_CLICK_AREAS_PANEL + "/" + QuestionItem.BUTTON_CLICK_AREA + "ABC"[position]);
        await _LegacyContinueAsync(window);
    }

    private static async Task _LegacyContinueAsync(DuelWindow window)
    {
        await window.WaitForShownAsync(ViewNames.MOBRIX_QUIZ_VIEW, QuizView.CONTINUE_BUTTON);
        await window.Game.TapAsync(ViewNames.MOBRIX_QUIZ_VIEW, QuizView.CONTINUE_BUTTON);
    }

    // Reloads the main menu with its refresh button until a node the predicate picks is shown and takes input, then taps it.
    private static async Task _TapWhenShownAsync(GameWindow game, Func<System.Text.Json.Nodes.JsonObject, bool> pick)
    {
        const string refresh = "Canvas/CanvasSafeArea/TopBarItem/RightButtons/RefreshButton";
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (true)
        {
            var nodes = await game.NodesAsync();
            var found = nodes.FirstOrDefault(n => (bool?)n["active"] == true && (bool?)n["interactable"] == true && pick(n));
            // A row still growing into place may come under the pointer only after the press: then nothing was clicked and it is tried again.
            if (found != null && await game.ClickPathAsync((string)found["path"]!) == (string?)found["path"])
            {
                return;
            }

            // The menu is reloaded only while the refresh button takes input; otherwise the round
            // just waits and looks again.
            if (nodes.Any(n => (string?)n["path"] == refresh && (bool?)n["interactable"] == true))
            {
                await game.TapPathAsync(refresh);
            }

            Assert.True(DateTime.UtcNow < deadline, "The node was never shown.\n" + game.Output);
            await Task.Delay(250);
        }
    }

    /// <summary>
    /// Picks a difficulty and returns once the first answer's button is shown, so callers can read
    /// the question or tap right away.
    /// </summary>
    private static async Task ChooseAsync(GameWindow game, string button)
    {
        await game.WaitForViewAsync(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, _DIFFICULTY + button);
        await game.TapAsync(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, _DIFFICULTY + button);
        await new DuelWindow(game).WaitForShownAsync(_QUIZ, _ANSWERS + "NewAnswerItemA/" + NewAnswerItem.DEFAULT_BUTTON);
    }

    // The display letter of the correct answer, found in the bank by the question and the answers on screen.
    private static async Task<char> CorrectAnswerAsync(GameWindow game)
    {
        var question = await TextAsync(game, _QUIZ, _CONTENT + NewMobrixQuizView.QUESTION_PANEL + "/" + NewMobrixQuizView.QUESTION_TEXT);
        var shown = new List<string>();
        foreach (var letter in "ABC")
        {
            shown.Add((await TextAsync(game, _QUIZ, _ANSWERS + "NewAnswerItem" + letter + "/" + NewAnswerItem.DEFAULT_BUTTON + "/" + NewAnswerItem.GRAPHIC + "/" + NewAnswerItem.ANSWER_TEXT))!);
        }

        // Same lookup as in _LegacyAnswerAsync, sorted for the same reason. With the right answer
        // shown second, IndexOf gives 1 and the result is 'B'.
        var banked = _BANK.Questions.Single(q => q.Text == question && q.Answers.Order().SequenceEqual(shown.Order()));
        return "ABC"[shown.IndexOf(banked.CorrectAnswer)];
    }

    // After the reply: the figure on screen equals the opponents the server's game still has in.
    private static async Task<int> AssertOpponentsAgreeAsync(GameWindow game)
    {
        // The continue button shows once the elimination has been shown.
        await new DuelWindow(game).WaitForShownAsync(_QUIZ, _CONTINUE);
        var shown = int.Parse((await TextAsync(game, _QUIZ, _CONTENT + NewMobrixQuizView.REMAINING_OPPONENTS_ITEM + "/" + RemainingOpponentsItem.VALUE_TEXT))!);
        Assert.Equal(OpponentsLeftInDatabase(game.DataFolder), shown);
        return shown;
    }

    /// <summary>
    /// Opens the server's database read-only and counts the opponents not yet out. It relies on
    /// there being one game in solo_games, because ExecuteScalar takes the first row alone.
    /// </summary>
    private static int OpponentsLeftInDatabase(string dataFolder)
    {
        // Single throws unless the data folder holds exactly one .db file, at whatever depth.
        var file = Directory.GetFiles(dataFolder, "*.db", SearchOption.AllDirectories).Single();
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT crowd_out_at FROM solo_games";
        var outAt = (string)command.ExecuteScalar()!;
        // The column holds comma-separated entries, with 0 for an opponent still in: "0,2,0"
        // counts 2.
        return outAt.Split(',').Count(q => q == "0");
    }

    private static async Task<string?> TextAsync(GameWindow game, string viewName, string path)
        => (string?)(await game.NodeAsync(GameWindow.VIEWS + viewName + "/" + path))?["text"];
}
