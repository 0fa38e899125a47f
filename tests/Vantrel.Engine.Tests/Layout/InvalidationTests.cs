/*
 * Counts how often layout asks a node for its preferred size, to show that clean nodes are not
 * measured again. CountingSource supplies the size, ContentSizeFitter applies its height, and the
 * test compares the call count before and after each change.
 */
using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Layout;

public class InvalidationTests
{
    [Fact]
    public void CleanSubtreesAreNotMeasuredAgainAndMovingKeepsTheFittedSize()
    {
        var scene = new TestScene();
        var fitted = scene.Add(TestScene.Box("Fitted", 0, 0, 100, 100));
        var source = fitted.AddComponent<CountingSource>();
        fitted.AddComponent<ContentSizeFitter>();
        var other = scene.Add(TestScene.Box("Other", 0, 300, 100, 100));
        scene.Step();
        // The count after the first frame is the baseline; the checks look at growth from here,
        // not at how many calls the first layout needs.
        var afterFirst = source.Calls;

        scene.Step(5);
        other.RectTransform.AnchoredPosition += new Vector2(10, 0);
        scene.Step(5);
        Assert.Equal(afterFirst, source.Calls);

        fitted.RectTransform.AnchoredPosition += new Vector2(0, 10);
        scene.Step();
        Assert.Equal(afterFirst, source.Calls);
        Assert.Equal(new Mathematics.Rect(0, 10, 100, 42), fitted.RectTransform.Rect);

        // A new width can change the preferred height, so this has to cost one more measurement,
        // and no more than one.
        fitted.RectTransform.SizeDelta = new Vector2(200, 100);
        scene.Step();
        Assert.Equal(afterFirst + 1, source.Calls);
        Assert.Equal(200f, fitted.RectTransform.Rect.Width);
    }

    private sealed class CountingSource : Component, ILayoutSource
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Takes the offered width and always answers 42 high, which is where the fitted height in
        /// the test comes from.
        /// </summary>
        public Vector2 GetPreferredSize(float width)
        {
            Calls++;
            return new Vector2(width, 42);
        }
    }
}
