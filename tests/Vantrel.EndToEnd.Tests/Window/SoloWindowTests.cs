using Microsoft.Data.Sqlite;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;
using Bank = Vantrel.Server.QuestionBank.QuestionBank;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>A new player's solo game in the real window against the embedded server, driven over the automation socket from the main menu to the result sentences.</summary>
public sealed class SoloWindowTests
{
    private const string _PASSWORD = "geheim123";
    private const string _QUIZ = ViewNames.NEW_MOBRIX_QUIZ_VIEW;
    private const string _CONTENT = NewMobrixQuizView.CONTENT_PANEL + "/";
    private const string _ANSWERS = _CONTENT + NewMobrixQuizView.ANSWER_ITEMS_PANEL + "/";
    private const string _CONTINUE = NewMobrixQuizView.CONTINUE_BUTTON;
    private const string _DIFFICULTY = NewMobrixDifficultySelectView.CONTENT_PANEL + "/";

    private static readonly Bank _BANK = Bank.Load(Bank.DefaultFolder);

    [WindowFact]
    public async Task NewPlayerPlaysASoloGameWithBothDifficultiesTheMultiplierAndAnEscape()
    {
        using var game = await GameWindow.StartAsync(540, 960);
        await RegisterAsync(game);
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
        var wrong = correct == 'A' ? 'B' : 'A';
        await game.TapAsync(_QUIZ, _ANSWERS + "NewAnswerItem" + wrong + "/" + NewAnswerItem.DEFAULT_BUTTON);
        var left = await AssertOpponentsAgreeAsync(game);
        await game.TapAsync(_QUIZ, _CONTINUE);

        await game.WaitForViewAsync(ViewNames.NEW_MOBRIX_RESULTS_VIEW, NewMobrixResultsView.CONTENT_PANEL + "/" + NewMobrixResultsView.CLOSE_BUTTON);
        var texts = NewMobrixResultsView.CONTENT_PANEL + "/" + NewMobrixResultsView.RESULTS_TEXT_PANEL + "/";
        Assert.Equal("Helaas, je bent afgevallen.", await TextAsync(game, ViewNames.NEW_MOBRIX_RESULTS_VIEW, texts + NewMobrixResultsView.RESULTS_TEXT_1));
        Assert.Equal($"Je hebt 2 vragen goed beantwoord en {50 - left} tegenstanders weggespeeld!",
            await TextAsync(game, ViewNames.NEW_MOBRIX_RESULTS_VIEW, texts + NewMobrixResultsView.RESULTS_TEXT_2));
        await game.ScreenshotAsync("solo-window-" + ViewNames.NEW_MOBRIX_RESULTS_VIEW);
    }

    private static async Task ChooseAsync(GameWindow game, string button)
    {
        await game.WaitForViewAsync(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, _DIFFICULTY + button);
        await game.TapAsync(ViewNames.NEW_MOBRIX_DIFFICULTY_SELECT_VIEW, _DIFFICULTY + button);
        await game.WaitForViewAsync(_QUIZ, _ANSWERS + "NewAnswerItemA/" + NewAnswerItem.DEFAULT_BUTTON);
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

        var banked = _BANK.Questions.Single(q => q.Text == question && q.Answers.Order().SequenceEqual(shown.Order()));
        return "ABC"[shown.IndexOf(banked.CorrectAnswer)];
    }

    // After the reply: the figure on screen equals the opponents the server's game still has in.
    private static async Task<int> AssertOpponentsAgreeAsync(GameWindow game)
    {
        // The continue button shows once the elimination has been shown.
        for (var i = 0; i < 200 && (await game.NodeAsync(GameWindow.VIEWS + _QUIZ + "/" + _CONTINUE))?["active"]?.GetValue<bool>() != true; i++)
        {
            await Task.Delay(50);
        }

        await game.WaitForViewAsync(_QUIZ, _CONTINUE);
        var shown = int.Parse((await TextAsync(game, _QUIZ, _CONTENT + NewMobrixQuizView.REMAINING_OPPONENTS_ITEM + "/" + RemainingOpponentsItem.VALUE_TEXT))!);
        Assert.Equal(OpponentsLeftInDatabase(game.DataFolder), shown);
        return shown;
    }

    private static int OpponentsLeftInDatabase(string dataFolder)
    {
        var file = Directory.GetFiles(dataFolder, "*.db", SearchOption.AllDirectories).Single();
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT crowd_out_at FROM solo_games";
        var outAt = (string)command.ExecuteScalar()!;
        return outAt.Split(',').Count(q => q == "0");
    }

    private static async Task<string?> TextAsync(GameWindow game, string viewName, string path)
        => (string?)(await game.NodeAsync(GameWindow.VIEWS + viewName + "/" + path))?["text"];

    private static async Task RegisterAsync(GameWindow game)
    {
        const string options = LoginOptionsView.BUTTONS_PANEL + "/";
        await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT, "Femke");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.EMAIL_INPUT, "solo-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_INPUT, _PASSWORD);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_REPEAT_INPUT, _PASSWORD);
        await game.TapAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
    }
}
