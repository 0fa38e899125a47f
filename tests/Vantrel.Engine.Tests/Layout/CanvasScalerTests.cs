/*
 * Checks how CanvasScaler fits a 1080 by 1920 reference canvas to the screen. The first test calls
 * ComputeScaleFactor directly; the others lay out a scene and compare canvas units with pixels.
 */
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Layout;

public class CanvasScalerTests
{
    /// <summary>
    /// The factor is (w / 1080)^(1 - match) × (h / 1920)^match. In the third row the width ratio is
    /// 2, the height ratio 1 and match 0.5, which gives the square root of 2.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, 0.5f)]
    [InlineData(1080f, 1080f, 1f, 0.5625f)]
    [InlineData(2160f, 1920f, 0.5f, 1.4142135f)]
    [InlineData(1080f, 1920f, 0.3f, 1f)]
    public void ScaleFactorBlendsWidthAndHeightLogarithmically(float w, float h, float match, float expected)
    {
        var scaler = new CanvasScaler();
        scaler.MatchWidthOrHeight = match;

        Assert.Equal(expected, scaler.ComputeScaleFactor(new(w, h)), 5);
    }

    [Fact]
    public void HalfSizeWindowKeepsReferenceUnitsAndHalvesPixels()
    {
        var scene = new TestScene(540, 960);
        var card = scene.Add(TestScene.Box("Card", 48, 96, 984, 400));

        scene.Engine.RunLayout();

        Assert.Equal(new Rect(0, 0, 1080, 1920), scene.Canvas.RectTransform.Rect);
        Assert.Equal(new Rect(48, 96, 984, 400), card.RectTransform.Rect);
        // World rectangles are in pixels, so each value is the reference value times the scale of
        // 0.5.
        Assert.Equal(new Rect(24, 48, 492, 200), card.RectTransform.GetWorldRect());
    }

    [Fact]
    public void ResizingTheScreenLaysTheCanvasOutAgain()
    {
        var scene = new TestScene();
        var bar = scene.Add(new Node("Bar"));
        bar.RectTransform.SetAnchors(new(0, 0), new(1, 0));
        bar.RectTransform.SetOffsets(new(0, 0), new(0, 200));
        scene.Engine.RunLayout();

        scene.Engine.SetScreenSize(1080, 2400);
        // Match 0 scales by width alone: 1080 / 1080 = 1, so the extra height goes to the canvas,
        // which becomes 2400 high.
        scene.Canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 0;
        scene.Step();

        Assert.Equal(new Rect(0, 0, 1080, 2400), scene.Canvas.RectTransform.Rect);
        Assert.Equal(new Rect(0, 0, 1080, 200), bar.RectTransform.Rect);
    }
}
