/*
 * Lets two players, each in their own game window, play one duel on a separate server and checks
 * that both windows report the same result from opposite sides. In rounds 1 and 2 the player who
 * chooses goes through ChooseFirstCategoryAsync and then PlayAsync, while the other enters by
 * StartAndPlayAsync, which ends in PlayAsync too. The choice has to be made before the other
 * player starts; after that both windows play side by side. The questions and the end screen are
 * handled by the shared steps of DuelWindowTests.
 */
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.EndToEnd.Tests.Window;
using Vantrel.Server.Hosting;

namespace Vantrel.EndToEnd.Tests.Duel;

public sealed class TwoWindowDuelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every run gets a data folder of its own.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vantrel-two-windows-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has ended and its using declarations have disposed both windows
    /// and the server, so the folder is deleted last.
    /// </summary>
    public void Dispose()
    {
        // The folder may be missing if the test failed before the server made it, and
        // Directory.Delete throws on a missing folder.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [WindowFact]
    public async Task TwoPlayersInTwoWindowsPlayADuelOnOneSeparateServer()
    {
        var data = _data;
        // No bot may take the first player's search before the second player joins it.
        await using var server = await ServerHost.StartAsync(new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataDirectory = data,
            PasswordHashIterations = 1000,
            BotWait = TimeSpan.FromHours(1),
        });
        // Port 0 lets the system pick a free port, so the address can only be asked of the started
        // server.
        using var first = await GameWindow.StartOnServerAsync(server.BaseAddress.ToString());
        using var second = await GameWindow.StartOnServerAsync(server.BaseAddress.ToString());
        var a = new DuelWindow(first);
        var b = new DuelWindow(second);
        // Registering can run side by side; only the searches below need an order.
        await Task.WhenAll(a.RegisterAsync("Anouk"), b.RegisterAsync("Bram"));
        // This search has to be in place before the second player asks, so that the second joins
        // it and the first is the one to choose in round 1.
        await a.StartRandomDuelAsync();
        await b.StartRandomDuelAsync();

        // Round 1: the first player chooses, then both play it, each in their own window at the same time.
        await a.PressMenuRowButtonAsync("PlayButton");
        await ChooseFirstCategoryAsync(a);
        // The first player is past the intro and only plays, while the second still comes from the
        // menu. No round is finished yet, so there are no standings to pass.
        await Task.WhenAll(PlayAsync(a, 1, false, "Je bent klaar met ronde 1!"), StartAndPlayAsync(b, 1, fromStandings: false));

        // Round 2: the second player chooses after the standings.
        await b.PressMenuRowButtonAsync("PlayButton");
        await b.WaitForShownAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        await second.TapAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        await ChooseFirstCategoryAsync(b);
        // The roles are swapped: the second player plays straight on, the first comes in by the
        // menu and the standings.
        await Task.WhenAll(PlayAsync(b, 2, false, "Je bent klaar met ronde 2!"), StartAndPlayAsync(a, 2, fromStandings: true));

        // The final for both, the first player with the multiplier.
        await Task.WhenAll(StartAndPlayAsync(a, 3, fromStandings: true, multiplier: true), StartAndPlayAsync(b, 3, fromStandings: true));

        // Both see the same duel from their side.
        await Task.WhenAll(OpenResultsAsync(a), OpenResultsAsync(b));
        const string view = ViewNames.VERSUS_1_RESULTS_VIEW;
        for (var round = 1; round <= 3; round++)
        {
            // A player's own round score must be what the other window shows for the opponent,
            // here and the other way round below.
            Assert.Equal(
                await a.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_PLAYER + "/Round" + round + "/ScoreText"),
                await b.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_OPPONENT + "/Round" + round + "/ScoreText"));
            Assert.Equal(
                await a.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_OPPONENT + "/Round" + round + "/ScoreText"),
                await b.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_PLAYER + "/Round" + round + "/ScoreText"));
        }

        var totalA = DuelWindow.Number(await a.TextAsync(view, BasicVersus1ResultsView.TOTAL_SCORE_TEXT_PLAYER));
        var totalB = DuelWindow.Number(await b.TextAsync(view, BasicVersus1ResultsView.TOTAL_SCORE_TEXT_PLAYER));
        Assert.Equal(totalB, DuelWindow.Number(await a.TextAsync(view, BasicVersus1ResultsView.TOTAL_SCORE_TEXT_OPPONENT)));
        // With 40 against 30 the first window must show the win and the second the loss; with 30
        // against 30 both must show the draw.
        var (outcomeA, outcomeB) = totalA > totalB ? ("GEWONNEN!", "VERLOREN") : totalA < totalB ? ("VERLOREN", "GEWONNEN!") : ("GELIJKSPEL", "GELIJKSPEL");
        Assert.Equal((outcomeA, outcomeB), (await a.TextAsync(view, Versus1ResultsView.RESULT_TEXT), await b.TextAsync(view, Versus1ResultsView.RESULT_TEXT)));
        Assert.Equal("Bram", await a.TextAsync(view, BasicVersus1ResultsView.OPPONENT_NAME_TEXT));
        Assert.Equal("Anouk", await b.TextAsync(view, BasicVersus1ResultsView.OPPONENT_NAME_TEXT));
    }

    private static async Task ChooseFirstCategoryAsync(DuelWindow player)
    {
        await player.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.CATEGORY_SELECTION_ITEM + "/CategoryItem");
        await player.Game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.CATEGORY_SELECTION_ITEM + "/CategoryItem");
        // Someone who has just chosen starts with the bottom button, someone without a choice to
        // make with the top one.
        await player.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_BOTTOM);
        await player.Game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_BOTTOM);
    }

    /// <summary>
    /// Expects the intro's start button to have been tapped, since it begins by waiting for a
    /// question.
    /// </summary>
    private static async Task PlayAsync(DuelWindow player, int round, bool multiplier, string end)
    {
        await DuelWindowTests.PlayRoundAsync(player, round, multiplierOnFirst: multiplier, timeOutFourth: false);
        await DuelWindowTests.CloseEndAsync(player, end);
    }

    // From the main menu: the standings when a round was played before, then the round's intro and its questions.
    private static async Task StartAndPlayAsync(DuelWindow player, int round, bool fromStandings, bool multiplier = false)
    {
        // The press keeps refreshing the menu for up to 90 seconds, so this may be called while
        // the duel is not yet ready for this player.
        await player.PressMenuRowButtonAsync("PlayButton");
        if (fromStandings)
        {
            await player.WaitForShownAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
            await player.Game.TapAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        }

        await player.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        await player.Game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        // The end text is compared exactly, so the final needs its own wording; round 2 gives "Je
        // bent klaar met ronde 2!".
        await PlayAsync(player, round, multiplier, round == 3 ? "Je bent klaar met de finale!" : "Je bent klaar met ronde " + round + "!");
    }

    private static async Task OpenResultsAsync(DuelWindow player)
    {
        await player.PressMenuRowButtonAsync("ResultsButton");
        await player.WaitForShownAsync(ViewNames.VERSUS_1_RESULTS_VIEW, Versus1ResultsView.CLOSE_BUTTON);
        // Stops once 30 scores are there (15 questions, two players) or after 100 waits of a tenth
        // of a second. Running out does not fail here; the caller goes on to its own comparisons.
        for (var tries = 0; tries < 100 && (await player.TextsBelowAsync(ViewNames.VERSUS_1_RESULTS_VIEW, BasicVersus1ResultsView.SCROLL_CONTAINER, "ScoreText")).Count < 30; tries++)
        {
            await Task.Delay(100);
        }
    }
}
