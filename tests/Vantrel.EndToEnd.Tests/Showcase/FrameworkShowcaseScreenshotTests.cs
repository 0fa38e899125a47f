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
}
