/*
 * Checks how ExpandingListItem grows and flattens the child rows of its node over time, by reading
 * the vertical scale of the rows between engine steps. The constructor puts the list in a scene,
 * logs both completion events in _events and initialises the audio manager. A test adds its rows,
 * calls Init with the timings and sound, starts Expand or Collapse, and then advances the clock
 * with Run or single steps. Nothing moves between steps, so a scale or event can be pinned to a
 * moment.
 */
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Framework;

public class ExpandingListItemTests
{
    /// <summary>
    /// Frame length in seconds. It is well below the shortest tween used here, 0.05 s, so a row can
    /// be caught half way.
    /// </summary>
    private const double STEP = 0.01;
    private readonly GameEngine _engine = new();
    private readonly Node _list = new("List");
    private readonly ExpandingListItem _item;
    private readonly List<string> _events = [];

    public ExpandingListItemTests()
    {
        _list.SetParent(_engine.Scene);
        _item = _list.AddComponent<ExpandingListItem>();
        // The frame count in the tag shows when the event came: "expanded@0" means it was raised
        // before any step had run.
        _item.OnExpandCompleted += () => _events.Add("expanded@" + Frames());
        _item.OnCollapseCompleted += () => _events.Add("collapsed@" + Frames());
        AudioManager.Instance.Init();
    }

    [Fact]
    public void EmptyListCompletesAtOnce()
    {
        _item.Init(0.1f, 0.1f, 0.1f, string.Empty);

        _item.Expand();
        _item.Collapse();

        Assert.Equal(["expanded@0", "collapsed@0"], _events);
    }

    [Fact]
    public void RowsExpandInChildOrderEachAfterItsDelayWithTheSound()
    {
        var rows = AddRows(3);
        _item.Init(0.4f, 0.7f, 0.2f, AudioNames.ITEM_REVEAL);

        _item.Expand();
        Assert.All(rows, r => Assert.Equal(0, r.RectTransform.LocalScale.Y));
        // The samples are taken 0.5 s, 1.25 s and 2.15 s after the start. The first two catch rows
        // 0 and 1 in mid-growth, and the last comes after the whole list has finished.
        Run(0.5);
        Assert.InRange(rows[0].RectTransform.LocalScale.Y, 0.01f, 0.99f);
        Assert.Equal(0, rows[1].RectTransform.LocalScale.Y);
        Run(0.75);
        Assert.Equal(1, rows[0].RectTransform.LocalScale.Y);
        Assert.InRange(rows[1].RectTransform.LocalScale.Y, 0.01f, 0.99f);
        Assert.Empty(_events);
        Run(0.9);

        Assert.All(rows, r => Assert.Equal(1, r.RectTransform.LocalScale.Y));
        Assert.Equal(["ItemReveal", "ItemReveal", "ItemReveal"], ((RecordingAudioPlayer)_engine.Services.Audio).Played);
        Assert.Single(_events);
    }

    [Fact]
    public void ALongListHasGrownOnceItsFirstScreenfulHas()
    {
        var rows = AddRows(300);
        _item.Init(0.1f, 0.1f, 0.1f, string.Empty);

        _item.Expand();
        // With all timings at 0.1 s, row n starts at 0.1 + n * 0.1 until the stagger limit. The
        // extra 0.05 s stops half way through the tween that row STAGGERED_ROWS shares with all
        // later rows, which is why the last row must have the same scale.
        Run(0.1 + (ExpandingListItem.STAGGERED_ROWS * 0.1) + 0.05);
        Assert.InRange(rows[^1].RectTransform.LocalScale.Y, 0.01f, 0.99f);
        Assert.Equal(rows[ExpandingListItem.STAGGERED_ROWS].RectTransform.LocalScale.Y, rows[^1].RectTransform.LocalScale.Y);
        Assert.Equal(1, rows[ExpandingListItem.STAGGERED_ROWS - 2].RectTransform.LocalScale.Y);
        Run(0.1);

        Assert.All(rows, r => Assert.Equal(1, r.RectTransform.LocalScale.Y));
        Assert.Single(_events);
    }

    [Fact]
    public void CollapseFlattensTheLastRowFirstAndHidesEachBelowTheThreshold()
    {
        var rows = AddRows(3);
        _item.Init(0.1f, 0.1f, 0.1f, string.Empty);
        var seen = new List<(int Row, float Scale)>();

        _item.Collapse();
        // Samples the rows after every single frame, since a hidden row or a scale below the
        // threshold could be missed by a longer run. The limit of 60 frames, 0.6 s, ends the loop
        // if completion never comes.
        for (var i = 0; i < 60 && _events.Count == 0; i++)
        {
            _engine.Step(STEP);
            for (var r = 0; r < rows.Count; r++)
            {
                seen.Add((r, rows[r].RectTransform.LocalScale.Y));
            }
        }

        // Row r in frame f sits at index 3 * f + r, so the strict comparison also demands
        // different frames: rows 2 and 1 going flat together would give 3f + 2 and 3f + 1 and
        // fail. FindIndex gives -1 for a row that never went flat, which the later check on final
        // scales catches.
        var firstFlat = Enumerable.Range(0, 3).Select(r => seen.FindIndex(s => s.Row == r && s.Scale == 0)).ToArray();
        Assert.True(firstFlat[2] < firstFlat[1] && firstFlat[1] < firstFlat[0], string.Join(",", firstFlat));
        Assert.DoesNotContain(seen, s => s.Scale > 0 && s.Scale < ExpandingListItem._COLLAPSE_HIDE_THRESHOLD);
        Assert.All(rows, r => Assert.Equal(0, r.RectTransform.LocalScale.Y));
        Assert.Single(_events);
        Assert.Same(rows[0], _item.collapsingItem);
    }

    [Fact]
    public void CollapseCompletesWithTheFirstRowsTween()
    {
        AddRows(3);
        _item.Init(0.1f, 0.1f, 0.1f, string.Empty);

        _item.Collapse();
        // Three rows of 0.1 s after a delay of 0.1 s end at 0.4 s, so completion must fall between
        // 0.39 s and 0.42 s.
        Run(0.39);
        Assert.Empty(_events);
        Run(0.03);

        Assert.Single(_events);
    }

    [Fact]
    public void HidingStopsEveryRowAnimation()
    {
        var rows = AddRows(2);
        _item.Init(0, 0.05f, 0.05f, string.Empty);
        _item.Expand();
        // Stops inside the first row's 0.05 s tween, while the second row has yet to start. The
        // full second run after hiding would finish both if anything were still active.
        Run(0.02);

        _item.HandleHideAnimationCompleted();
        Run(1);

        Assert.Empty(_events);
        Assert.Equal(0, rows[1].RectTransform.LocalScale.Y);
    }

    private List<Node> AddRows(int count)
    {
        var rows = new List<Node>();
        for (var i = 0; i < count; i++)
        {
            var row = new Node("Row" + i);
            row.SetParent(_list);
            rows.Add(row);
        }

        return rows;
    }

    private void Run(double seconds)
    {
        // Rounds because a floating-point quotient can land just below a whole number, and a bare
        // cast would then drop a frame.
        var frames = (int)Math.Round(seconds / STEP);
        for (var i = 0; i < frames; i++)
        {
            _engine.Step(STEP);
        }
    }

    private long Frames() => _engine.Clock.FrameCount;
}
