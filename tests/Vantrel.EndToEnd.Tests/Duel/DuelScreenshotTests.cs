/*
 * Walks the duel screens through their states in one window and saves a picture of each. DuelShots
 * sets the server's reply and shows the view, then Take runs frames until its condition holds and
 * writes the PNG. The steps share one client and its singletons, and a reply stays in force until
 * replaced, so their order matters. The asserts cover the result texts and the last file.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Results;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Duel;

/// <summary>Screenshots of every duel screen in each of its states, in a real window at the phone and the reference size, against a server with fixed replies.</summary>
/// <remarks>The process has one window, so these share the renderer tests' collection.</remarks>
[Collection("RendererWindowTests")]
public sealed class DuelScreenshotTests
{
    /// <summary>
    /// The size is part of each file name, so the two runs do not overwrite each other's pictures.
    /// </summary>
    public static TheoryData<int, int> Sizes() => new() { { 540, 960 }, { 1080, 1920 } };

    [WindowTheory]
    [MemberData(nameof(Sizes))]
    public async Task EveryDuelScreenStateIsCapturedAtItsSize(int width, int height)
    {
        await using var server = await CannedGameServer.StartAsync();
        var shots = new DuelShots(server, width, height);

        shots.Intro(round: 0, choose: true);
        shots.Take("intro-choosing");
        shots.Tap(Versus1IntroView.CATEGORY_SELECTION_ITEM + "/CategoryItem");
        shots.Take("intro-chosen");
        shots.Intro(round: 2, choose: false);
        shots.Take("intro-waiting");
        shots.Intro(round: 3, choose: false);
        shots.Take("intro-finale");

        var view = shots.Question(round: 1, secondsLeft: 15);
        shots.Take("question", minFrames: 40);
        // The reply is held back three seconds so the chosen but unjudged state can be captured.
        // Asking for fewer than 30 frames also makes Take skip its wait for the interaction lock.
        shots.Answer(view, 'b', correct: 'b', replyDelay: TimeSpan.FromSeconds(3));
        shots.Take("question-chosen", minFrames: 10);
        shots.Take("question-correct", () => view.inFeedbackState);

        view = shots.Question(round: 1, secondsLeft: 15);
        shots.Answer(view, 'a', correct: 'c');
        shots.Take("question-wrong", () => view.inFeedbackState);

        view = shots.Question(round: 2, secondsLeft: 1);
        // No button is pressed; the last second runs out by itself. This reply must be set before
        // then, or the server would still give the one for the previous question.
        shots.Verdict('-', 'a', inTime: false);
        shots.Take("question-out-of-time", () => view.inFeedbackState, minFrames: 30);

        view = shots.Question(round: 3, secondsLeft: 15);
        shots.Take("question-finale", minFrames: 40);
        // In round 3 a wrong answer costs 200 points, and the multiplier doubles that to -400.
        shots.Answer(view, 'c', correct: 'a', multiplier: true, replyDelay: TimeSpan.FromSeconds(3));
        shots.Take("question-multiplier", minFrames: 10);
        shots.Take("question-multiplier-wrong", () => view.inFeedbackState);

        shots.EndOfRound(1);
        shots.Take("end-round");
        // Fifteen moves: nine right at 160 and two wrong in the final at -200 make 1040 points.
        shots.EndOfRound(3);
        shots.Take("end-finale");
        shots.SubResults();
        var standings = ViewsManager.Instance.GetView<Versus1SubResultsView>()!;
        shots.Take("subresults", () => standings.roundResultsExpanded == 2 && HandleGrown(standings));
        // The number is the player's lead. For 40, the opponent's first move gains 400 + 150 - 200
        // - 40 = 310 points, which offsets the two unplayed final questions and leaves the
        // opponent 40 behind.
        foreach (var (name, outcome) in new[] { ("won", 40), ("lost", -40), ("drawn", 0) })
        {
            var results = shots.Results(outcome);
            shots.Take("results-" + name, () => results.roundResultsExpanded == 3 && HandleGrown(results), minFrames: 80);
            Assert.Equal(name switch { "won" => "GEWONNEN!", "lost" => "VERLOREN", _ => "GELIJKSPEL" }, results.resultText);
        }

        shots.Show(ViewNames.VERSUS_1_INFORMATION_VIEW);
        shots.Take("information");
        Assert.True(File.Exists(Artifacts.PathFor("duel-information-" + width + "x" + height + ".png")));
    }

    // The question picker's handle has grown to full size over the first question.
    private static bool HandleGrown(BasicVersus1ResultsView view)
    {
        // While the picker or its handle does not exist yet this gives false, so the capture keeps
        // waiting. Full scale alone is not enough: the item's tween must have ended too, or the
        // picture could catch it moving.
        var handle = view.questionDragSelectionItem?.draggableObject?.Node;
        return handle != null && handle.ActiveSelf && handle.RectTransform.LocalScale == System.Numerics.Vector2.One && !view.Engine.Tweens.IsTweening(view.questionDragSelectionItem!.Node);
    }
}
