using System.Globalization;
using System.Text.Json.Nodes;
using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Window;

namespace Vantrel.EndToEnd.Tests.Duel;

/// <summary>A player in the game's window playing duels by taps and keys through the automation driver.</summary>
public sealed class DuelWindow(GameWindow game)
{
    /// <summary>The embedded server's game settings for a quick duel: a bot joins after two seconds and thinks half a second.</summary>
    public static readonly IReadOnlyDictionary<string, string> QUICK_BOTS = new Dictionary<string, string>
    {
        ["Vantrel__Games__BotWait"] = "00:00:02",
        ["Vantrel__Games__BotThinkTime"] = "00:00:00.500",
        ["Vantrel__Games__WorkerInterval"] = "00:00:00.200",
        ["Vantrel__Games__BotDeclineChance"] = "0",
    };

    private const string _MENU_ROW = ViewNames.MAIN_MENU_VIEW + "/" + MainMenuView.SCROLL_CONTAINER + "/" + MainMenuView.ROOMS_LIST_ITEM + "/"
        + RoomsListItem.VERSUS_1_ROOMS_SUBLIST + "/Versus1RoomItem/";

    private const string _REFRESH = "Canvas/CanvasSafeArea/TopBarItem/RightButtons/RefreshButton";
    private const string _QUIZ = ViewNames.VERSUS_1_QUIZ_VIEW;
    private const string _AREAS = QuizView.QUESTION_ITEM + "/" + QuestionItem.BUTTON_CLICK_AREAS_PANEL + "/";

    /// <summary>The game window.</summary>
    public GameWindow Game => game;

    /// <summary>Registers a new player by the sign-in options and the tutorial, ending on the main menu.</summary>
    public async Task RegisterAsync(string name)
    {
        const string options = ViewNames.LOGIN_OPTIONS_VIEW;
        const string register = ViewNames.REGISTER_VIEW;
        await game.WaitForViewAsync(options, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(options, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(register, RegisterView.USERNAME_INPUT);
        await game.TypeAsync(register, RegisterView.USERNAME_INPUT, name);
        await game.TypeAsync(register, RegisterView.EMAIL_INPUT, name.ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl");
        await game.TypeAsync(register, RegisterView.PASSWORD_INPUT, "geheim123");
        await game.TypeAsync(register, RegisterView.PASSWORD_REPEAT_INPUT, "geheim123");
        await game.TapAsync(register, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/RoomItemsList/" + MainMenuView.NEW_VERSUS_1_BUTTON);
    }

    /// <summary>Starts a random duel from the main menu.</summary>
    public async Task StartRandomDuelAsync()
    {
        await game.TapAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/RoomItemsList/" + MainMenuView.NEW_VERSUS_1_BUTTON);
        await game.WaitForViewAsync(ViewNames.OPPONENT_SELECTION_VIEW, OpponentSelectionView.RANDOM_OPPONENT_BUTTON);
        await game.TapAsync(ViewNames.OPPONENT_SELECTION_VIEW, OpponentSelectionView.RANDOM_OPPONENT_BUTTON);
        await game.WaitForNodeAsync(ViewNames.MAIN_MENU_VIEW);
    }

    /// <summary>Reloads the main menu (pressing its refresh button once it may be pressed) until the duel's row shows the named button, then presses it.</summary>
    public async Task PressMenuRowButtonAsync(string button)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (true)
        {
            var nodes = await game.NodesAsync();
            var path = GameWindow.VIEWS + _MENU_ROW + button;
            // A row that is still growing into place may come under the pointer only after the press, or move away
            // before the release: then the button was not clicked and it is tried again.
            if (_Interactable(nodes, path) && await game.ClickPathAsync(path) == path)
            {
                return;
            }

            if (_Interactable(nodes, _REFRESH))
            {
                await game.TapPathAsync(_REFRESH);
            }

            Assert.True(DateTime.UtcNow < deadline, "The duel's row never showed " + button + ".\n" + game.Output);
            await Task.Delay(250);
        }
    }

    /// <summary>Waits until the node at a path of a view is shown and takes input.</summary>
    public async Task WaitForShownAsync(string viewName, string path)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(40);
        IReadOnlyList<JsonObject> nodes;
        while (!_Interactable(nodes = await game.NodesAsync(), GameWindow.VIEWS + viewName + "/" + path))
        {
            Assert.True(DateTime.UtcNow < deadline, viewName + "/" + path + " was never shown taking input; shown instead: " + _Shown(nodes) + "\n" + game.Output);
            await Task.Delay(50);
        }
    }

    /// <summary>Waits for the question's answers to take input.</summary>
    public Task WaitForQuestionAsync() => WaitForShownAsync(_QUIZ, _AREAS + QuestionItem.BUTTON_CLICK_AREA + "A");

    /// <summary>Answers the question by tapping the answer at a position (0 to 2), or by its multiplier.</summary>
    public Task TapAnswerAsync(int position, bool multiplier = false) =>
        game.TapAsync(_QUIZ, _AREAS + QuestionItem.BUTTON_CLICK_AREA + (char)('A' + position) + (multiplier ? "/" + AnswerItem.MULTIPLIER_CLICK_AREA : string.Empty));

    /// <summary>Waits for the outcome (the continue button takes input) and returns the marks of the three answers.</summary>
    public async Task<string[]> WaitForOutcomeAsync()
    {
        await WaitForShownAsync(_QUIZ, QuizView.CONTINUE_BUTTON);
        var nodes = await game.NodesAsync();
        return [.. Enumerable.Range(0, 3).Select(i => _Mark(nodes, i))];
    }

    /// <summary>The text of the node at a path below a view.</summary>
    public async Task<string?> TextAsync(string viewName, string path) =>
        (string?)(await game.NodesAsync()).FirstOrDefault(n => (string?)n["path"] == GameWindow.VIEWS + viewName + "/" + path)?["text"];

    /// <summary>The texts of every active node named <paramref name="name"/> below a path of a view, in drawing order.</summary>
    public async Task<List<string>> TextsBelowAsync(string viewName, string path, string name) =>
        [.. (await game.NodesAsync()).Where(n => (bool?)n["active"] == true && ((string?)n["path"])!.StartsWith(GameWindow.VIEWS + viewName + "/" + path, StringComparison.Ordinal)
            && (string?)n["name"] == name).Select(n => (string?)n["text"] ?? string.Empty)];

    /// <summary>A number shown as text.</summary>
    public static int Number(string? text) => int.Parse(text!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    // The screens and popups in view, and the buttons among them that refuse input, to say where a wait got stuck; a
    // node without a button of its own says nothing about input.
    private static string _Shown(IReadOnlyList<JsonObject> nodes) => string.Join(", ", nodes
        .Where(n => (bool?)n["active"] == true && ((string?)n["path"])!.Count(c => c == '/') <= GameWindow.VIEWS.Count(c => c == '/'))
        .Select(n => (string?)n["path"] + ((bool?)n["interactable"] == false ? " (no input)" : "")));

    private static bool _Interactable(IReadOnlyList<JsonObject> nodes, string path) =>
        nodes.Any(n => (string?)n["path"] == path && (bool?)n["active"] == true && (bool?)n["interactable"] == true);

    // The glyph of the mark on the answer's shown pill, or "" without one.
    private static string _Mark(IReadOnlyList<JsonObject> nodes, int position)
    {
        var prefix = GameWindow.VIEWS + _QUIZ + "/" + QuizView.QUESTION_ITEM + "/" + QuestionItem.ANSWERS_PANEL + "/AnswerItem" + (char)('A' + position) + "/";
        var mark = nodes.FirstOrDefault(n => (bool?)n["active"] == true && ((string?)n["path"])!.StartsWith(prefix, StringComparison.Ordinal)
            && ((string?)n["path"])!.EndsWith("/" + AnswerItem.MARK + "/" + OutcomeMarkItem.GLYPH, StringComparison.Ordinal));
        return (string?)mark?["text"] ?? string.Empty;
    }

    /// <summary>The path of the standings' or results' start or close button.</summary>
    public static string ResultsRow(int round) => BasicVersus1ResultsView.ROUND_SCORES_PLAYER + "/Round" + round + "/ScoreText";
}
