/*
 * Checks that CanvasSafeAreaFitter turns the engine's screen size and safe area into a
 * CanvasScaler reference resolution and vertical offsets. Build makes a small scene of canvas,
 * safe area node and background, and hands back the parts a test reads. A test then changes
 * SafeArea or the fitter's scaler, triggers a fit by FitSafeArea or by stepping the engine, and
 * compares the outcome. Expected offsets are in reference units, while usedSafeAreaSize is in
 * screen pixels.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Tests.Framework;

public class CanvasSafeAreaFitterTests
{
    /// <summary>
    /// The two layouts bound the width to height ratio: 1080 / 1620 is about 0.667 and 1080 / 2340
    /// about 0.462. A 1080 by 1920 screen, at 0.5625, lies between them.
    /// </summary>
    private static readonly Vector2 _WIDEST = new(1080, 1620);
    private static readonly Vector2 _NARROWEST = new(1080, 2340);

    [Theory]
    // Safe area = screen, aspect between the two: reference (1080, 1080 / aspect), no offsets.
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 1920, 0, 0)]
    [InlineData(540, 960, 0, 0, 540, 960, 1920, 0, 0)]
    // Screen narrower than the narrowest layout: narrowest aspect, centred vertically.
    [InlineData(1000, 2500, 0, 0, 1000, 2500, 2700, 180, 180)]
    // Wider than the widest layout: the widest layout, full height.
    [InlineData(1200, 1200, 0, 0, 1200, 1200, 1620, 0, 0)]
    // A notch of 100 px at the top and a home indicator of 60 px at the bottom.
    [InlineData(1080, 2340, 0, 100, 1080, 2180, 2340, 100, 60)]
    public void FitsTheReferenceResolutionAndInsets(float w, float h, float sx, float sy, float sw, float sh, float referenceY, float topInset, float bottomInset)
    {
        // In the 1000 by 2500 case the narrowest layout is 1000 * 2340 / 1080 = 2166.67 px high,
        // leaving 166.67 px above and below. One pixel is 1.08 reference units there, so the
        // insets are 180 and the reference height is 2500 * 1.08 = 2700.
        var (engine, fitter, scaler, background) = Build(w, h);
        engine.SafeArea = new Rect(sx, sy, sw, sh);

        fitter.FitSafeArea();

        Assert.Equal(1080, scaler.ReferenceResolution.X);
        Assert.Equal(referenceY, scaler.ReferenceResolution.Y, 2);
        var rt = fitter.Node.RectTransform;
        Assert.Equal(topInset, rt.OffsetMin.Y, 2);
        Assert.Equal(-bottomInset, rt.OffsetMax.Y, 2);
        // The background is a child of the inset node, so its offsets must be the exact opposite
        // of its parent's to reach the full screen height again.
        Assert.Equal(-topInset, background.OffsetMin.Y, 2);
        Assert.Equal(bottomInset, background.OffsetMax.Y, 2);
        Assert.Equal(new Vector2(sw, sh), fitter.usedSafeAreaSize);
    }

    [Fact]
    public void AChangedSafeAreaIsFittedAgainOnTheNextFrame()
    {
        var (engine, fitter, scaler, _) = Build(1080, 2340);
        fitter.FitSafeArea();

        engine.SafeArea = new Rect(0, 100, 1080, 2180);
        // FitSafeArea is not called a second time, so the step alone has to notice the new area.
        engine.Step(0.016);

        Assert.Equal(new Vector2(1080, 2180), fitter.usedSafeAreaSize);
        Assert.Equal(100, fitter.Node.RectTransform.OffsetMin.Y, 2);
        Assert.Equal(2340, scaler.ReferenceResolution.Y, 2);
    }

    [Fact]
    public void MissingScalerLeavesTheLayoutAlone()
    {
        var (_, fitter, scaler, _) = Build(1080, 1920);
        fitter._canvasScaler = null;
        // Marker offsets that a fit would overwrite. The scaler stays readable through the local
        // variable although the fitter no longer refers to it.
        fitter.Node.RectTransform.SetOffsets(new Vector2(0, 5), new Vector2(0, -5));

        fitter.FitSafeArea();

        Assert.Equal(new Vector2(0, 5), fitter.Node.RectTransform.OffsetMin);
        Assert.Equal(new Vector2(1080, 1920), scaler.ReferenceResolution);
    }

    private static (GameEngine Engine, CanvasSafeAreaFitter Fitter, CanvasScaler Scaler, RectTransform Background) Build(float w, float h)
    {
        var engine = new GameEngine(w, h);
        var canvas = new Node("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        var safe = Ui.Stretched("CanvasSafeArea");
        var background = Ui.Stretched("Background");
        safe.Add(background);
        canvas.Add(safe);
        canvas.SetParent(engine.Scene);
        var fitter = safe.AddComponent<CanvasSafeAreaFitter>(f =>
        {
            f._canvasScaler = scaler;
            f._widestReferenceResolution = _WIDEST;
            f._narrowestReferenceResolution = _NARROWEST;
            f._fullScreenSizeChildren = [background.RectTransform];
        });
        return (engine, fitter, scaler, background.RectTransform);
    }
}
