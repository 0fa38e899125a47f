using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Showcase;

/// <summary>The screen framework's showcase drawn in a real window at the phone and the reference size, kept as artefacts.</summary>
[Collection("RendererWindowTests")]
public sealed class FrameworkShowcaseScreenshotTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFirstFrameShowsTheTopBarThePopupsOverTheOverlayAndTheLoadingIndicator(int width, int height)
    {
        var file = Artifacts.PathFor($"framework-showcase-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);

        FrameworkShowcase.Build(window.Engine);
        var frame = window.Capture();

        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(2, PopupsManager.Instance.openPopups.Count);
        Assert.True(PopupsManager.Instance.overlay!.Node.ActiveSelf);
        Assert.True(ViewsManager.Instance.loadingOverlay!.isDisplayed);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheWidgetSheetShowsEveryButtonInEachState(int width, int height)
    {
        var file = Artifacts.PathFor($"framework-widgets-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);

        var canvas = FrameworkShowcase.BuildWidgetSheet(window.Engine);
        var frame = window.Capture(minFrames: 30);

        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        var sheet = canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER + "/" + FrameworkWidgetsView.VIEW_NAME)!;
        foreach (var section in new[] { FrameworkWidgetsView.PRIMARY_SECTION, FrameworkWidgetsView.SECONDARY_SECTION, FrameworkWidgetsView.ICON_SECTION })
        {
            GameButton Cell(int i) => sheet.Find($"{section}/Cell{i}/Button")!.GetComponent<GameButton>()!;
            Assert.Equal(FrameworkStyle.PRESSED_SCALE, Cell(2).Node.RectTransform.LocalScale.X);
            Assert.True(Cell(3).Node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
            Assert.Equal(FrameworkStyle.DISABLED_ALPHA, Cell(4).Node.GetComponent<Vantrel.Engine.Widgets.CanvasGroup>()!.Alpha);
            Assert.True(Cell(5).IsLoading);
        }
    }
}
