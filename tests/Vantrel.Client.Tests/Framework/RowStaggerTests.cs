/*
 * Drives RowStagger on a list node in the harness canvas. Fill adds plain rows, the component
 * gives them their fade and growth as time runs, and the tests read each row's CanvasGroup alpha
 * and scale at chosen moments. Those moments are computed from the FrameworkStyle durations and
 * STAGGERED_ROWS, so the checks follow when the constants change.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

/// <summary>Rows added to a staggered list fade and grow in one after another; a long batch does not keep the player waiting.</summary>
public class RowStaggerTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);
    private readonly Node _list = Ui.Stretched("List");

    public RowStaggerTests()
    {
        _list.AddComponent<RowStagger>();
        _h.Canvas.Add(_list);
        // Lets the empty list come on screen first, so the rows of a test count as added later.
        _h.Settle();
    }

    /// <summary>
    /// Fill adds no CanvasGroup, so reading a plain row relies on RowStagger having added one.
    /// </summary>
    private static float Alpha(Node row) => row.GetComponent<CanvasGroup>()!.Alpha;

    private List<Node> Fill(int count)
    {
        var rows = new List<Node>();
        for (var i = 0; i < count; i++)
        {
            var row = Ui.Placed("Row" + i, Vector2.Zero, Vector2.Zero, new Vector2(0, i * 130), new Vector2(900, 120));
            Ui.AddImage(row, FrameworkStyle.CARD);
            _list.Add(row);
            rows.Add(row);
        }

        return rows;
    }

    [Fact]
    public void RowsOfAFilledListAppearOneAfterAnotherAndEndFullyShown()
    {
        var rows = Fill(3);
        // After two stagger steps the first row has faded for two of them, the second for one and
        // the third is only about to start, which gives three different alphas.
        _h.Run(FrameworkStyle.ROW_STAGGER_SECONDS * 2);

        Assert.True(Alpha(rows[0]) > Alpha(rows[1]) && Alpha(rows[1]) > Alpha(rows[2]), "each row starts after the one above it");
        Assert.True(rows[0].RectTransform.LocalScale.X < 1);
        _h.Run(FrameworkStyle.ROW_APPEAR_SECONDS + (3 * FrameworkStyle.ROW_STAGGER_SECONDS));

        Assert.All(rows, r => Assert.Equal((1f, Vector2.One), (Alpha(r), r.RectTransform.LocalScale)));
    }

    [Fact]
    public void RowsBeyondTheStaggeredFewAppearTogetherWithTheLastOfThem()
    {
        var rows = Fill(RowStagger.STAGGERED_ROWS + 5);
        // The time is the start of the last staggered slot plus half a fade, so rows sharing that
        // slot are caught halfway with equal alpha.
        _h.Run((RowStagger.STAGGERED_ROWS * FrameworkStyle.ROW_STAGGER_SECONDS) + (FrameworkStyle.ROW_APPEAR_SECONDS / 2));

        Assert.Equal(Alpha(rows[RowStagger.STAGGERED_ROWS]), Alpha(rows[^1]));
        Assert.InRange(Alpha(rows[^1]), 0.01f, 0.99f);
    }

    [Fact]
    public void AFadedRowKeepsItsLookAndARowAddedLaterAppearsOnItsOwn()
    {
        var faded = Fill(1)[0];
        // The alpha is set before any time runs, so the stagger must take it as the row's own look
        // and fade up to that value instead of 1.
        faded.AddComponent<CanvasGroup>().Alpha = FrameworkStyle.DISABLED_ALPHA;
        _h.Run(1);
        // The first row has finished by now; only the new one may animate, and it starts without
        // waiting for a slot behind the old row.
        var later = Fill(1)[0];
        _h.Run(FrameworkStyle.ROW_APPEAR_SECONDS / 2);

        Assert.InRange(Alpha(later), 0.01f, 0.99f);
        _h.Run(1);
        Assert.Equal(1f, Alpha(later));
        Assert.Equal(FrameworkStyle.DISABLED_ALPHA, Alpha(faded));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(FrameworkStyle.DISABLED_ALPHA)]
    public void ARowReplayedInTheMiddleOfItsFadeEndsAtItsOwnLookNotDim(float ownAlpha)
    {
        var row = Fill(1)[0];
        row.AddComponent<CanvasGroup>().Alpha = ownAlpha;
        _h.Run(FrameworkStyle.ROW_APPEAR_SECONDS / 2);
        Assert.InRange(Alpha(row), 0.01f, ownAlpha - 0.01f);

        // The replay starts while the alpha is about halfway. Taking that passing value for the
        // row's own look would leave the row dim for good, so the end value must be the one from
        // before the first fade.
        _list.GetComponent<RowStagger>()!.Replay();
        _h.Run(1);

        Assert.Equal(ownAlpha, Alpha(row));
        Assert.Equal(Vector2.One, row.RectTransform.LocalScale);
    }

    [Fact]
    public void AListComingOnScreenAgainLetsItsRowsAppearAgain()
    {
        var rows = Fill(2);
        _h.Run(1);
        _list.SetActive(false);
        // Gives the list a moment in its hidden state before it is switched on again.
        _h.Settle();

        _list.SetActive(true);
        _h.Run(FrameworkStyle.ROW_STAGGER_SECONDS);

        Assert.True(Alpha(rows[1]) < 1, "the rows appear again when the list is shown again");
        _h.Run(1);
        Assert.All(rows, r => Assert.Equal(1f, Alpha(r)));
    }
}
