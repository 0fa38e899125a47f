/*
 * Tests the experience-gain animation by stepping a bare engine at 60 frames per second.
 * SetStartingContent fixes the start total, end total and delay, and Open then starts the
 * sequence. Run advances time and samples both texts after each frame, so tests can check passing
 * states as well as the final one. The expected texts use level sizes of 2000, 2200 and 2400 for
 * levels 1 to 3.
 */
using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.AccountScreens;

public class ExperienceEarnedItemTests
{
    private const double _FRAME = 1.0 / 60;

    private readonly GameEngine _engine = new();
    private readonly Node _root;
    private readonly ExperienceEarnedItem _item;
    /// <summary>
    /// Holds one entry per frame stepped by Run, duplicates included, so order and skipped values
    /// can be checked afterwards.
    /// </summary>
    private readonly List<string> _levelTexts = [];
    private readonly List<string> _experienceTexts = [];
    private int _completed;

    public ExperienceEarnedItemTests()
    {
        _root = ExperienceEarnedItem.BuildLayout();
        _root.SetParent(_engine.Scene);
        _item = _root.GetComponent<ExperienceEarnedItem>()!;
        _item.Init();
        // Counts calls instead of setting a flag, so that a completion reported twice would fail
        // the tests.
        _item.OnExperienceEarnedAnimationCompleted += () => _completed++;
    }

    private string LevelText => Text(ExperienceEarnedItem.INNER_PANEL + "/" + ExperienceEarnedItem.LEVEL_TEXT);

    private string ExperienceText => Text(ExperienceEarnedItem.EXPERIENCE_TEXT);

    private Node Content => _root.Find(ExperienceEarnedItem.CONTENT_PANEL)!;

    private Node LevelUpPanel => _root.Find(ExperienceEarnedItem.LEVEL_UP_PANEL)!;

    [Fact]
    public void StartingContentDrawsTheStartProgressWhileHidden()
    {
        _item.SetStartingContent(1500, 2500, 0);

        Assert.Equal("LEVEL 1", LevelText);
        Assert.Equal("1500/2000", ExperienceText);
        // 1500 of 2000 is 0.75; the bar is already drawn before Open, while the content is still
        // hidden.
        Assert.Equal(0.75f, FillFraction(), 3);
        Assert.False(Content.ActiveSelf);
        Assert.False(_root.Find(ExperienceEarnedItem.OVERLAY)!.ActiveSelf);
    }

    [Fact]
    public void OpenWaitsForTheDelayThenScalesTheContentIn()
    {
        // The delay is one second: at 0.9 s nothing may show, and at 1.6 s the scale-in must have
        // finished.
        _item.SetStartingContent(500, 1500, 1.0f);
        _item.Open();

        Run(0.9);
        Assert.False(Content.ActiveSelf);
        Assert.Equal(Vector2.Zero, Content.RectTransform.LocalScale);

        Run(0.7);
        Assert.True(Content.ActiveSelf);
        Assert.Equal(Vector2.One, Content.RectTransform.LocalScale);
        Assert.Equal(0.7f, _root.Find(ExperienceEarnedItem.OVERLAY)!.GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void AGainWithinTheLevelFillsTheBarThenClosesAndReports()
    {
        _item.SetStartingContent(500, 1500, 0);
        _item.Open();

        // Long enough for the bar to reach its end value, but too early for the closing part, so
        // completion must still be zero.
        Run(2.1);
        Assert.Equal("1500/2000", ExperienceText);
        Assert.Equal(0, _completed);
        Assert.False(LevelUpPanel.ActiveSelf);

        Run(2.8);
        Assert.Equal(1, _completed);
        Assert.False(Content.ActiveSelf);
        Assert.Equal(["LEVEL 1"], _levelTexts.Distinct());
        var progress = _experienceTexts.Select(ProgressOf).ToList();
        // Pairs each sampled value with its successor, so a bar that jumps back even for one frame
        // fails.
        Assert.All(progress.Zip(progress.Skip(1)), step => Assert.True(step.First <= step.Second));
    }

    [Fact]
    public void ALevelUpFillsTheOldLevelThenShowsTheNewLevelWithThePanelAndConfetti()
    {
        // The gain crosses one boundary: level 1 fills from 1500 to 2000, and the remaining 500 of
        // the 2500 total land in level 2 as "500/2200".
        _item.SetStartingContent(1500, 2500, 0);
        _item.Open();

        Run(2.05);
        Assert.Equal("2000/2000", ExperienceText);
        Assert.Equal("LEVEL 1", LevelText);

        Run(0.3);
        Assert.Equal("LEVEL 2", LevelText);
        Assert.True(LevelUpPanel.ActiveSelf);

        Run(0.5);
        var confetti = LevelUpPanel.Find(ExperienceEarnedItem.PARTICLES)!.GetComponent<ConfettiEffect>()!;
        Assert.Equal(Vector2.One, LevelUpPanel.RectTransform.LocalScale);
        Assert.True(confetti.LivePieces > 0);

        Run(5);
        Assert.Equal("500/2200", ExperienceText);
        Assert.Equal(1, _completed);
        Assert.Equal(0, confetti.LivePieces);
        // Matches a whole entry, so "500/2200" does not satisfy it: the new level must have been
        // drawn empty for at least one frame.
        Assert.Contains("0/2200", _experienceTexts);
    }

    /// <summary>
    /// A total of 5000 less 2000 and 2200 leaves 800 in level 3. Level 2 is passed over, so no
    /// sampled text may end in its size of 2200.
    /// </summary>
    [Fact]
    public void AGainOverTwoLevelsShowsOnlyTheFirstRemainderAndTheLastProgress()
    {
        _item.SetStartingContent(1500, 5000, 0);
        _item.Open();

        Run(10);

        Assert.Equal(["LEVEL 1", "LEVEL 3"], _levelTexts.Distinct());
        Assert.Equal("800/2400", ExperienceText);
        Assert.DoesNotContain(_experienceTexts, t => t.EndsWith("/2200", StringComparison.Ordinal));
        Assert.Equal(1, _completed);
    }

    /// <summary>
    /// Steps whole frames until the time is covered, so the last step can run slightly past the
    /// requested seconds.
    /// </summary>
    private void Run(double seconds)
    {
        for (var t = 0.0; t < seconds; t += _FRAME)
        {
            _engine.Step(_FRAME);
            _levelTexts.Add(LevelText);
            _experienceTexts.Add(ExperienceText);
        }
    }

    /// <summary>
    /// Takes the number before the slash, "1500/2000" giving 1500; a text without a slash throws
    /// and fails the test.
    /// </summary>
    private static int ProgressOf(string text) => int.Parse(text[..text.IndexOf('/', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The fill is sized by its right anchor, so that anchor's X is the filled fraction of the bar.
    /// </summary>
    private float FillFraction() => _root.Find(ExperienceEarnedItem.INNER_PANEL + "/" + ExperienceEarnedItem.PROGRESS_FILL)!.RectTransform.AnchorMax.X;

    private string Text(string path) => _root.Find(path)!.GetComponent<Text>()!.Content;
}
