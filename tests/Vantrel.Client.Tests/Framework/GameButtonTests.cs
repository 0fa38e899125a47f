/*
 * Checks the look and click behaviour of GameButton, and the pixels of the focus ring image that
 * Ui.FocusRing draws. Build places a primary button on the harness canvas and lets it settle;
 * PointerAt feeds pointer input, while other tests call the button's methods directly. Results are
 * read from the node's scale, the CanvasGroup's alpha, the active state of child nodes and a click
 * counter.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

public class GameButtonTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);

    private GameButton Build(out Node node)
    {
        node = Ui.Placed("Button", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 136));
        var button = (GameButton)Ui.PrimaryButton(node, "SPEEL");
        _h.Canvas.Add(node);
        _h.Settle();
        return button;
    }

    /// <summary>
    /// Holds or releases the pointer at the node's centre for one frame. Layout has to run first,
    /// or the world rectangle could be out of date. A click takes two calls, one with the pointer
    /// down and one with it up.
    /// </summary>
    private void PointerAt(Node node, bool down)
    {
        _h.Engine.RunLayout();
        _h.Engine.Input.PointerPosition = node.RectTransform.GetWorldRect().Center;
        _h.Engine.Input.PointerDown = down;
        _h.Engine.Step(FrameworkHarness.FRAME);
    }

    [Fact]
    public void APressedButtonSinksInTheFrameOfThePressAndSpringsBackAfterRelease()
    {
        var clicks = 0;
        var button = Build(out var node);
        button.OnClick += () => clicks++;

        PointerAt(node, down: true);
        // Read after the single frame of the press, so the sink may not be eased in over several
        // frames.
        Assert.Equal(new Vector2(FrameworkStyle.PRESSED_SCALE), node.RectTransform.LocalScale);

        PointerAt(node, down: false);
        _h.Run(FrameworkStyle.PRESS_RELEASE_SECONDS + 0.1);
        Assert.Equal(Vector2.One, node.RectTransform.LocalScale);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASwitchedOffButtonFadesButAScreenWideLockLeavesItsLook()
    {
        var button = Build(out var node);
        var group = node.GetComponent<CanvasGroup>()!;

        _h.ViewsManager.LockSilently();
        _h.Settle();
        Assert.Equal(1f, group.Alpha);

        // The lock must be lifted before the button is switched off, so that the fade below can
        // only come from Interactable.
        _h.ViewsManager.EnableInteraction();
        button.Interactable = false;
        _h.Settle();
        Assert.Equal(FrameworkStyle.DISABLED_ALPHA, group.Alpha);

        button.Interactable = true;
        _h.Settle();
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void ALoadingButtonTurnsItsSpinnerInPlaceOfItsLabelAndTakesNoClick()
    {
        var clicks = 0;
        var button = Build(out var node);
        button.OnClick += () => clicks++;

        button.SetLoading(true);
        button.Click();
        // A quarter of a second is 15 frames, and the expected 90 degrees mean one full turn per
        // second.
        _h.Run(0.25);

        var spinner = node.Find(GameButton.LOADING + "/" + ScreenLayout.SPINNER)!;
        Assert.False(node.Find("Text")!.ActiveSelf);
        Assert.Equal(90, spinner.RectTransform.Rotation, 1);
        Assert.Equal(1f, node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0, clicks);

        button.SetLoading(false);
        // Ending at one click also shows that the click made while loading was dropped and not
        // kept for later.
        button.Click();
        Assert.True(node.Find("Text")!.ActiveSelf);
        Assert.False(node.Find(GameButton.LOADING)!.ActiveSelf);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AFocusedButtonShowsItsRingAndLosesItWithTheFocus()
    {
        var button = Build(out var node);

        button.OnSelect();
        Assert.True(node.Find(GameButton.FOCUS_RING)!.ActiveSelf);

        button.OnDeselect();
        Assert.False(node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
    }

    [Theory]
    [InlineData(620, 156, null)]
    [InlineData(156, 620, null)]
    [InlineData(904, 140, 38f)]
    [InlineData(120, 120, 0f)]
    public void AFocusRingIsOpaqueAlongTheWidgetsEdgeAndClearInsideWhateverItsShape(int width, int height, float? radius)
    {
        // A null radius leaves the rounding to FocusRing, and the corner check below expects it to
        // round. The swapped sizes 620 by 156 and 156 by 620 cover both orientations.
        var ring = Ui.FocusRing(width, height, radius);

        // Pixels take four bytes, row by row, with alpha last. In a ring 120 wide, pixel (2, 60)
        // has its alpha at (60 * 120 + 2) * 4 + 3 = 28811.
        byte Alpha(int x, int y) => ring.Pixels[(((y * ring.Width) + x) * 4) + 3];
        Assert.Equal((width, height), (ring.Width, ring.Height));
        Assert.Equal(255, Alpha(width / 2, 2));
        Assert.Equal(255, Alpha(2, height / 2));
        Assert.Equal(255, Alpha(width - 3, height / 2));
        Assert.Equal(0, Alpha(width / 2, height / 2));
        // A rounded corner leaves its very corner clear; a square one rings it.
        Assert.Equal(radius == 0 ? 255 : 0, Alpha(0, 0));
    }
}
