using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Core;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;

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
        ClientBindings.Reset();
        using var host = new RaylibHost(new WindowOptions { Width = width, Height = height });
        var services = new EngineServices();
        host.InstallServices(services);
        var engine = new GameEngine(width, height, services);

        FrameworkShowcase.Build(engine);
        CapturedFrame? frame = null;
        host.RequestCapture(f => frame = f);
        host.RunFrame(engine);

        Assert.NotNull(frame);
        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(2, PopupsManager.Instance.openPopups.Count);
        Assert.True(PopupsManager.Instance.overlay!.Node.ActiveSelf);
        Assert.True(ViewsManager.Instance.loadingOverlay!.isDisplayed);
        ClientBindings.Reset();
    }
}
