/*
 * Drives the UI widgets through a headless FrameworkHarness that holds the main menu and settings
 * views. The tests either build a small node tree or take the loader and fade overlay from the
 * views manager, trigger one action, and then advance time themselves with Step, Run or Settle,
 * since animations and view changes need frames to finish. Results are read from node state, the
 * current view, recorded analytics labels or recorded URLs. xUnit creates a new instance for each
 * test, so the harness field starts fresh every time.
 */
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

public class WidgetsTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW);

    [Fact]
    public void ApplyAlphaKeepsTheColourAndSetsTheAlpha()
    {
        var image = Ui.AddImage(new Node("Image"), new Color(0.2f, 0.4f, 0.6f, 1));

        image.ApplyAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }

    [Fact]
    public void MultiTargetButtonTintsItsExtraGraphicsWithTheStateColour()
    {
        var node = new Node("Button");
        var extra = Ui.AddImage(new Node("Extra"), Color.White);
        node.Add(extra.Node);
        var button = node.AddComponent<MultiTargetButton>(b =>
        {
            // A fade duration of 0 lets the tint arrive within the single frame stepped below, and
            // a multiplier of 1 leaves the grey unscaled, so the exact colour can be compared.
            b.Colors = b.Colors with { Disabled = new Color(0.5f, 0.5f, 0.5f, 1), ColorMultiplier = 1, FadeDuration = 0 };
            b.additionalTargetGraphics = [extra];
        });
        _h.Canvas.Add(node);

        button.Interactable = false;
        _h.Engine.Step(FrameworkHarness.FRAME);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), extra.Tint);
    }

    [Fact]
    public void LoaderTurns360DegreesPerSecond()
    {
        var loader = _h.ViewsManager.loaderItem!;
        loader.Node.SetActive(true);
        var spinner = loader.Node.Find(ScreenLayout.SPINNER)!;

        _h.Run(0.5, 0.05);

        // Half a second at 360 degrees per second is 180 degrees. Comparing to two decimals
        // absorbs the rounding of a rotation built up from small steps.
        Assert.Equal(180, spinner.RectTransform.Rotation, 2);
    }

    [Fact]
    public void FadeOverlayFadesOutDeactivatesAndReportsOnce()
    {
        var fade = _h.ViewsManager.fadeOverlay!;
        var image = fade.Node.GetComponent<Image>()!;
        var outs = 0;
        fade.OnFadeOutCompleted += () => outs++;

        fade.StartFadeOutAnimation();
        Assert.Equal(fade._visibleColor, image.Color);
        _h.Run(0.3);

        // A count of exactly 1 also catches an event that is raised again on frames after the fade
        // has ended.
        Assert.Equal((1, false), (outs, fade.Node.ActiveSelf));
        Assert.Equal(fade._invisibleColor, image.Color);
    }

    [Fact]
    public void FadeOverlayFadesInAndSnaps()
    {
        var fade = _h.ViewsManager.fadeOverlay!;
        var image = fade.Node.GetComponent<Image>()!;
        var ins = 0;
        fade.OnFadeInCompleted += () => ins++;

        fade.StartFadeInAnimation();
        _h.Run(0.3);
        // Unlike a fade-out, a finished fade-in leaves the node active, so the overlay keeps
        // covering the screen.
        Assert.Equal((1, true), (ins, fade.Node.ActiveSelf));
        Assert.Equal(fade._visibleColor, image.Color);

        // No frame runs between a snap and its check, so the colour has to change inside the call
        // itself.
        fade.SnapToFadedOut();
        Assert.Equal(fade._invisibleColor, image.Color);
        fade.SnapToFadedIn();
        Assert.Equal(fade._visibleColor, image.Color);
    }

    [Fact]
    public void BackButtonInAViewReportsAndGoesBack()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        var node = new Node("BackButton");
        node.AddComponent<Button>();
        node.AddComponent<BackButton>();
        // The button has to sit under the settings view, because the expected label names that
        // view before the button.
        _h.Views[ViewNames.SETTINGS_VIEW].Node.Add(node);

        node.GetComponent<Button>()!.Click();
        _h.Settle();

        Assert.Equal("SettingsView.BackButton", _h.Analytics.EventLabels.Last());
        Assert.Equal(ViewNames.MAIN_MENU_VIEW, _h.ViewsManager.currentView!.viewName);
    }

    [Fact]
    public void LotteryButtonReportsAndOpensTheLotteryPage()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        var node = new Node("LotteryButton");
        node.AddComponent<Button>();
        node.AddComponent<LotteryButton>();
        _h.Views[ViewNames.SETTINGS_VIEW].Node.Add(node);

        node.GetComponent<Button>()!.Click();

        // No frames are run after the click: the label and the URL must both be recorded before
        // Click returns.
        Assert.Equal("SettingsView.LotteryButton", _h.Analytics.EventLabels.Last());
        Assert.Equal([PublicVariables.LOTTERY_URL], ((RecordingUrlOpener)_h.Engine.Services.Urls).Opened);
    }
}
