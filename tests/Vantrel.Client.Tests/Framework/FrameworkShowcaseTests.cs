/*
 * Smoke tests for FrameworkShowcase, which builds a demo scene on a given engine. One test reads
 * the managers' state straight after the build and a render, and the other steps through four
 * seconds to see the loading lock end and a countdown move. Both look at the shared manager
 * instances, so Build has to run before any of them is read.
 */
using System.Numerics;
using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Framework;

public class FrameworkShowcaseTests
{
    [Fact]
    public void FirstFrameShowsTheTopBarTwoPopupsOverTheOverlayAndTheLoadingIndicator()
    {
        var engine = new GameEngine(540, 960);

        FrameworkShowcase.Build(engine);
        engine.Render();

        var popups = PopupsManager.Instance;
        Assert.Equal(2, popups.openPopups.Count);
        Assert.IsType<ConfirmPopup>(popups.topmostPopup);
        // The test has made no step at this point, so the popups must already stand at full scale
        // without an opening animation.
        Assert.All(popups.openPopups, p => Assert.Equal(Vector2.One, p.Node.RectTransform.LocalScale));
        Assert.True(popups.overlay!.Node.ActiveSelf);
        Assert.True(ViewsManager.Instance.loadingOverlay!.isDisplayed);
        var bar = ViewsManager.Instance.topBarItem!;
        Assert.Equal(("LEVEL 2", TopBarItem.LOGO_HEADER), (bar.levelItemTopBar!.levelText, bar.activeHeaderName));
        Assert.Equal(FrameworkShowcase.VIEW_NAME, ViewsManager.Instance.currentView!.viewName);
        Assert.True(engine.DrawList.Count > 50);
    }

    [Fact]
    public void InputComesBackAfterTheLoadingPauseAndTheCountdownRuns()
    {
        var engine = new GameEngine(540, 960);
        FrameworkShowcase.Build(engine);

        // 240 frames of 1/60 s make 4 seconds, and the timer text expected below depends on that
        // length.
        for (var i = 0; i < 4 * 60; i++)
        {
            engine.Step(1.0 / 60);
        }

        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.False(ViewsManager.Instance.loadingOverlay!.isDisplayed);
        var preview = engine.Find("Canvas/CanvasSafeArea/ViewsContainer/" + FrameworkShowcase.VIEW_NAME + "/" + FrameworkShowcaseView.QUIZ_PREVIEW)!;
        Assert.Equal("11", preview.GetComponent<TopBarItem>()!.quizTimerItem!.timeText);
    }
}
