/*
 * Checks the fade and slide that AnimatedView offers, using a small view that plays them when
 * shown and hidden. The harness advances time in steps, so a test can look at the view halfway and
 * again after the end.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

public class AnimatedViewTests
{
    private readonly FrameworkHarness _h = new([new ScreenFeature("test", [() => SlidingView.Build("SlidingView")])], ViewNames.MAIN_MENU_VIEW);

    /// <summary>
    /// At 0.1 seconds both alpha and offset must lie strictly between start and end, with
    /// interaction locked. At 0.3 the view must be exactly in place and the lock gone.
    /// </summary>
    [Fact]
    public void FadeAndSlideEndsInPlaceFullyVisibleAfterAQuarterSecond()
    {
        _h.ViewsManager.ShowView("SlidingView", false);
        _h.Run(0.1);
        var view = _h.ViewsManager.GetView<SlidingView>()!;
        var group = view.Node.GetComponent<CanvasGroup>()!;

        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.InRange(view.Node.RectTransform.OffsetMin.Y, 10.01f, 10 + AnimatedView.SCREEN_SLIDE_DISTANCE - 0.01f);
        Assert.True(_h.ViewsManager.IsInteractionLocked);
        _h.Run(0.2);

        Assert.Equal(1, group.Alpha);
        Assert.Equal(new Vector2(0, 10), view.Node.RectTransform.OffsetMin);
        Assert.False(_h.ViewsManager.IsInteractionLocked);
    }

    /// <summary>
    /// The view stays active while it fades, then is switched off and put back at its resting
    /// offset, so a later show does not start from a shifted position.
    /// </summary>
    [Fact]
    public void HidingFadesOutThenDeactivatesBackInPlace()
    {
        _h.Show("SlidingView");
        _h.Run(0.3);
        var view = _h.ViewsManager.GetView<SlidingView>()!;

        _h.ViewsManager.ShowView(ViewNames.MAIN_MENU_VIEW, false);
        _h.Run(0.1);
        Assert.True(view.Node.ActiveSelf);
        _h.Run(0.3);

        Assert.False(view.Node.ActiveSelf);
        Assert.Equal(new Vector2(0, 10), view.Node.RectTransform.OffsetMin);
        Assert.Same(_h.Views[ViewNames.MAIN_MENU_VIEW], _h.ViewsManager.currentView);
    }

    private sealed class SlidingView : AnimatedView
    {
        public static Vantrel.Engine.Scene.Node Build(string name)
        {
            // The resting offset of 10 is deliberately not zero: an animation that ended at zero
            // instead of the view's own place would fail the tests.
            var node = Ui.Stretched(name, 0, 10, 0, 0);
            node.AddComponent<SlidingView>();
            node.SetActive(false);
            return node;
        }

        public override void PrepareForShow()
        {
            base.PrepareForShow();
            // Nothing has to be loaded, so preparation is reported complete at once.
            _HandlePrepareForShowCompleted();
        }

        public override void Show()
        {
            // Build leaves the node inactive, so it is switched on before the animation starts.
            Node.SetActive(true);
            _StartShowAnimation();
        }

        protected override void _StartShowAnimation() => _FadeSlideIn(_HandleShowAnimationCompleted);

        protected override void _StartHideAnimation() => _FadeSlideOut(_HandleHideAnimationCompleted);

        protected override void _HandleShowAnimationCompleted()
        {
            base._HandleShowAnimationCompleted();
            // Releases the interaction lock only when the animation has ended, which the first
            // test relies on.
            ViewsManager.Instance.EnableInteraction();
        }
    }
}
