/*
 * Plays one whole duel through the game window against the embedded server's bot, then compares
 * the results screen with the moves in the server's SQLite file. Each round starts with a press on
 * the duel's menu row, which opens the intro or the standings; PlayRoundAsync then answers five
 * questions and CloseEndAsync leaves the end screen, so that the next press can follow.
 * ServerMoves comes after the final, since it demands fifteen moves of both seats. PlayRoundAsync
 * and CloseEndAsync act on the DuelWindow they are given and keep no state, so the two-window test
 * drives its players with them too.
 */
using Microsoft.Data.Sqlite;
using Vantrel.Client.Core;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.EndToEnd.Tests.Window;

namespace Vantrel.EndToEnd.Tests.Duel;

public sealed class DuelWindowTests
{
    /// <summary>
    /// The marks are glyph texts, compared with the strings WaitForOutcomeAsync reads; an answer
    /// without a mark gives an empty string.
    /// </summary>
    private const string _CHECK = QuizStyle.ICON_CORRECT;
    private const string _CROSS = QuizStyle.ICON_INCORRECT;
    private const string _CLOCK = QuizStyle.ICON_LATE;

    [WindowFact]
    public async Task ANewPlayerPlaysAWholeDuelAgainstTheBotByMouseAndKeys()
    {
        // The quick settings matter because a menu press gives up after 90 seconds, and the bot
        // has to play its share within that.
        using var game = await GameWindow.StartAsync(DuelWindow.QUICK_BOTS);
        var duel = new DuelWindow(game);
        await duel.RegisterAsync("Sanne");
        await duel.StartRandomDuelAsync();

        // Round 1: the player who asked for the duel chooses the category.
        await duel.PressMenuRowButtonAsync("PlayButton");
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.CATEGORY_SELECTION_ITEM + "/CategoryItem");
        await game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.CATEGORY_SELECTION_ITEM + "/CategoryItem");
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_BOTTOM);
        await game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_BOTTOM);
        // The category is kept to compare with round 2's. Leaving the fourth question open puts
        // the timed-out move at index 3, where the check on the stored moves looks for it.
        var chosen = await PlayRoundAsync(duel, 1, multiplierOnFirst: false, timeOutFourth: true);
        await CloseEndAsync(duel, "Je bent klaar met ronde 1!");

        // Round 2 in the bot's category, after the standings.
        await duel.PressMenuRowButtonAsync("PlayButton");
        // From round 2 on, the row's play button leads to the standings, and the intro opens from
        // there.
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        Assert.Equal("SPEEL RONDE 2", await duel.TextAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON + "/Text"));
        await game.TapAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        await game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        var second = await PlayRoundAsync(duel, 2, multiplierOnFirst: false, timeOutFourth: false);
        // Round 2 must not repeat the category of round 1.
        Assert.NotEqual(chosen, second);
        await CloseEndAsync(duel, "Je bent klaar met ronde 2!");

        // The final, with the multiplier on its first answer.
        await duel.PressMenuRowButtonAsync("PlayButton");
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        Assert.Equal("SPEEL DE FINALE", await duel.TextAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON + "/Text"));
        await game.TapAsync(ViewNames.VERSUS_1_SUBRESULTS_VIEW, Versus1SubResultsView.START_BUTTON);
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        await game.TapAsync(ViewNames.VERSUS_1_INTRO_VIEW, Versus1IntroView.START_BUTTON_TOP);
        await PlayRoundAsync(duel, 3, multiplierOnFirst: true, timeOutFourth: false);
        await CloseEndAsync(duel, "Je bent klaar met de finale!");

        // The results agree with the moves the server keeps.
        await duel.PressMenuRowButtonAsync("ResultsButton");
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_RESULTS_VIEW, Versus1ResultsView.CLOSE_BUTTON);
        // The results screen is waited for first, so that both seats have finished before their
        // moves are counted.
        var (player, bot, xp) = ServerMoves(game.DataFolder);
        var view = ViewNames.VERSUS_1_RESULTS_VIEW;
        for (var round = 1; round <= 3; round++)
        {
            // The moves are in play order, five to a round: round 2 skips 5 and takes indexes 5 to
            // 9, the final takes 10 to 14.
            Assert.Equal(player.Skip(5 * (round - 1)).Take(5).Sum(m => m.Score), DuelWindow.Number(await duel.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_PLAYER + "/Round" + round + "/ScoreText")));
            Assert.Equal(bot.Skip(5 * (round - 1)).Take(5).Sum(m => m.Score), DuelWindow.Number(await duel.TextAsync(view, BasicVersus1ResultsView.ROUND_SCORES_OPPONENT + "/Round" + round + "/ScoreText")));
        }

        var (playerTotal, botTotal) = (player.Sum(m => m.Score), bot.Sum(m => m.Score));
        Assert.Equal(playerTotal, DuelWindow.Number(await duel.TextAsync(view, BasicVersus1ResultsView.TOTAL_SCORE_TEXT_PLAYER)));
        Assert.Equal(botTotal, DuelWindow.Number(await duel.TextAsync(view, BasicVersus1ResultsView.TOTAL_SCORE_TEXT_OPPONENT)));
        Assert.Equal(playerTotal > botTotal ? "GEWONNEN!" : playerTotal < botTotal ? "VERLOREN" : "GELIJKSPEL", await duel.TextAsync(view, Versus1ResultsView.RESULT_TEXT));
        // Index 10 is the final's first question (5 * 2 + 0). A question left to time out is still
        // stored as a move, with "-" as its answer and no points.
        Assert.True(player[10].Joker && player[3].Given == "-" && player[3].Score == 0, "the final's first answer carried the multiplier and the fourth of round 1 timed out");
        var scores = await duel.TextsBelowAsync(view, BasicVersus1ResultsView.SCROLL_CONTAINER, "ScoreText");
        // Fifteen questions with two scores each make 30 texts. After 100 waits of a tenth of a
        // second the loop just ends, and too few texts then fail in the comparison below.
        for (var tries = 0; scores.Count < 30 && tries < 100; tries++)
        {
            // The rounds are revealed one after another.
            await Task.Delay(100);
            scores = await duel.TextsBelowAsync(view, BasicVersus1ResultsView.SCROLL_CONTAINER, "ScoreText");
        }

        // The texts alternate between player and opponent in drawing order, so the even positions,
        // 0 to 28, are the player's fifteen scores.
        Assert.Equal(player.Select(m => Versus1Scores.ScoreText(m.Score)), scores.Where((_, i) => i % 2 == 0));

        // The earned experience is the server's, added to the new player's nothing.
        var expected = new LevelData(xp).progressString;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // A missing node reads as null, which counts as not shown yet, so an item that is still to
        // appear is waited for as well.
        while ((await Experience(game)) != expected)
        {
            Assert.True(DateTime.UtcNow < deadline, "The earned experience never showed " + expected + ".\n" + game.Output);
            await Task.Delay(200);
        }
    }

    /// <summary>
    /// Only the end of the path is matched, so the item may hang anywhere in the window. The result
    /// is null when no node matches or it has no text.
    /// </summary>
    private static async Task<string?> Experience(GameWindow game) =>
        (string?)(await game.NodesAsync()).FirstOrDefault(n => ((string?)n["path"])!.EndsWith("ExperienceEarnedItem/ContentPanel/LevelPanel/ExperienceText", StringComparison.Ordinal))?["text"];

    // Five questions: some tapped, some by keys (1/2/3 and A/B/C, Enter and space to go on), optionally one left to time out
    // and the multiplier put on the first by its key; each outcome shows its marks. Returns the round's category.
    internal static async Task<string?> PlayRoundAsync(DuelWindow duel, int round, bool multiplierOnFirst, bool timeOutFourth)
    {
        var game = duel.Game;
        string? category = null;
        for (var question = 0; question < 5; question++)
        {
            // Once answer A takes input, the round title and category read below belong to an open
            // question.
            await duel.WaitForQuestionAsync();
            Assert.Equal(round == 3 ? "Finale" : "Ronde " + round, await duel.TextAsync(ViewNames.VERSUS_1_QUIZ_VIEW, Versus1QuizView.VERSUS_1_TOP_ITEM + "/" + Versus1TopItem.ROUND_TEXT));
            // Read at the first question and then kept; only a null would be read again at the
            // next one.
            category ??= await duel.TextAsync(ViewNames.VERSUS_1_QUIZ_VIEW, QuizView.CATEGORY_PANEL + "/" + QuizView.CATEGORY_TEXT);
            // Without the options, question 0 taps A, 1 presses b, 2 presses 3, 3 taps A (3 % 3 =
            // 0) and 4 taps B (4 % 3 = 1). The guarded case 0 has to stand before the plain one,
            // which would otherwise cover it.
            switch (question)
            {
                case 0 when multiplierOnFirst:
                    // The multiplier goes first, because the next key already gives the answer.
                    await game.KeysAsync("m");
                    await game.KeysAsync("1");
                    break;
                case 0:
                    await duel.TapAnswerAsync(0);
                    break;
                case 1:
                    await game.KeysAsync("b");
                    break;
                case 2:
                    await game.KeysAsync("3");
                    break;
                case 3 when timeOutFourth:
                    // Nothing is pressed, so the wait for the outcome lasts until the question's
                    // time is up, which has to happen within that wait's 40 seconds.
                    break;
                default:
                    await duel.TapAnswerAsync(question % 3);
                    break;
            }

            var marks = await duel.WaitForOutcomeAsync();
            if (question == 3 && timeOutFourth)
            {
                // Running out of time brings up a dialog, which is answered before the continue
                // button is tapped below.
                Assert.Equal("De tijd is op", await game.DialogTitleAsync());
                await game.ChooseAsync(0);
                // Exactly one of the three answers carries the check, although none was chosen.
                Assert.Single(marks, _CHECK);
            }
            else
            {
                // Whether the fixed choice was right is not known here, so only the form of the
                // outcome is checked: a check is present, and every mark is a known glyph or
                // empty.
                Assert.Contains(_CHECK, marks);
                Assert.All(marks, m => Assert.Contains(m, new[] { _CHECK, _CROSS, _CLOCK, string.Empty }));
            }

            // Questions 0, 2 and 4 go on by keys, 1 and 3 by a tap, so each round covers both
            // ways.
            if (question % 2 == 0)
            {
                // Question 2 types a space as text; 0 and 4 send empty text with the named key
                // Enter.
                await game.KeysAsync(question == 2 ? " " : string.Empty, question == 2 ? null : "Enter");
            }
            else
            {
                await game.TapAsync(ViewNames.VERSUS_1_QUIZ_VIEW, QuizView.CONTINUE_BUTTON);
            }
        }

        return category;
    }

    internal static async Task CloseEndAsync(DuelWindow duel, string top)
    {
        await duel.WaitForShownAsync(ViewNames.VERSUS_1_END_VIEW, Versus1EndView.CLOSE_BUTTON);
        Assert.Equal(top, await duel.TextAsync(ViewNames.VERSUS_1_END_VIEW, Versus1EndView.END_TEXT_PANEL + "/" + Versus1EndView.END_TEXT_TOP));
        // The number of right answers varies with the questions, so only the form is checked: 0/5
        // passes, 6/5 does not.
        Assert.Matches("^[0-5]/5$", await duel.TextAsync(ViewNames.VERSUS_1_END_VIEW, Versus1EndView.END_TEXT_PANEL + "/" + Versus1EndView.ANSWERED_CORRECTLY_TEXT));
        await duel.Game.TapAsync(ViewNames.VERSUS_1_END_VIEW, Versus1EndView.CLOSE_BUTTON);
    }

    private sealed record StoredMove(string Given, bool Joker, int Score);

    // The duel's moves as the embedded server stored them: the player's and the bot's, and the player's earned experience.
    private static (List<StoredMove> Player, List<StoredMove> Bot, int Xp) ServerMoves(string dataFolder)
    {
        // Read-only mode keeps the test from changing the server's file, and from creating an
        // empty one if the path is wrong: opening then fails.
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(dataFolder, "vantrel.db") + ";Mode=ReadOnly");
        connection.Open();
        // The seat is a piece of SQL, a condition on the alias p that goes into the WHERE clause;
        // both calls below pass a literal.
        List<StoredMove> Moves(string seat)
        {
            using var command = connection.CreateCommand();
            // The test's Skip, Take and fixed indexes rely on this ordering. The column name is
            // quoted because INDEX is an SQL keyword.
            command.CommandText = "SELECT m.given_answer, m.joker_used, m.score FROM player_moves m JOIN room_players p ON p.id = m.player_id WHERE "
                + seat + " ORDER BY m.\"index\"";
            using var reader = command.ExecuteReader();
            var moves = new List<StoredMove>();
            while (reader.Read())
            {
                // Columns are read by their position in the SELECT, so the two must change
                // together.
                moves.Add(new StoredMove(reader.GetString(0), reader.GetBoolean(1), reader.GetInt32(2)));
            }

            return moves;
        }

        using var xp = connection.CreateCommand();
        // There is no filter on a duel, and ExecuteScalar takes the first row, so this suits a
        // database with one duel and one human player.
        xp.CommandText = "SELECT xp_earned FROM room_players WHERE user_id IS NOT NULL";
        var earned = Convert.ToInt32(xp.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        var player = Moves("p.user_id IS NOT NULL");
        var bot = Moves("p.bot_id IS NOT NULL");
        // Three rounds of five make 15 moves a seat, the timed-out one included. After this check
        // the caller can index up to 14.
        Assert.Equal((15, 15), (player.Count, bot.Count));
        return (player, bot, earned);
    }
}
