/*
 * Checks which node a point hits and whether a tap becomes a click. Two overlapping boxes form the
 * shared scene: Below covers 100 to 500 on both axes and Above, added later and so on top, 200 to
 * 600. Tests call Raycast directly or go through pointer input; direct calls need RunLayout after
 * nodes are added, because no step has laid them out.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Input;

public class HitTestTests
{
    private readonly TestScene _scene = new();
    private readonly Node _below;
    private readonly Node _above;

    public HitTestTests()
    {
        _below = _scene.Add(TestScene.Box("Below", 100, 100, 400, 400));
        _below.AddComponent<Image>();
        _above = _scene.Add(TestScene.Box("Above", 200, 200, 400, 400));
        _above.AddComponent<Image>();
        _scene.Engine.RunLayout();
    }

    [Fact]
    public void TopmostRaycastTargetWins()
    {
        // (300, 300) lies in both boxes, (150, 150) in Below alone and (50, 50) in neither.
        Assert.Same(_above, _scene.Engine.Events.Raycast(new Vector2(300, 300)));
        Assert.Same(_below, _scene.Engine.Events.Raycast(new Vector2(150, 150)));
        Assert.Null(_scene.Engine.Events.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void InactiveNodeAndNonTargetGraphicAreSkipped()
    {
        _above.SetActive(false);
        // No new layout is run: hiding a node or clearing RaycastTarget takes effect at once.
        Assert.Same(_below, _scene.Engine.Events.Raycast(new Vector2(300, 300)));

        _above.SetActive(true);
        _above.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Same(_below, _scene.Engine.Events.Raycast(new Vector2(300, 300)));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockRaycastsLetsHitsThrough()
    {
        var child = _scene.Add(TestScene.Box("Child", 0, 0, 100, 100), _above);
        child.AddComponent<Image>();
        _above.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        _scene.Engine.RunLayout();

        // The child covers 200 to 300 in the scene, so the point is on it and on Above; the group
        // on Above lets the hit through both.
        Assert.Same(_below, _scene.Engine.Events.Raycast(new Vector2(250, 250)));
    }

    [Fact]
    public void GroupThatIgnoresItsParentsCatchesHitsBelowAPassThroughGroup()
    {
        var panel = _scene.Add(TestScene.Box("Panel", 0, 0, 100, 100), _above);
        panel.AddComponent<Image>();
        var popup = _scene.Add(TestScene.Box("Popup", 200, 200, 100, 100), _above);
        popup.AddComponent<Image>();
        popup.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
        _above.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        _scene.Engine.RunLayout();

        Assert.Same(_below, _scene.Engine.Events.Raycast(new Vector2(250, 250)));
        // Popup sits at 400 to 500, also over Below, so it has to win from Below. (550, 550) is on
        // Above alone, which lets the hit through to nothing.
        Assert.Same(popup, _scene.Engine.Events.Raycast(new Vector2(450, 450)));
        Assert.Null(_scene.Engine.Events.Raycast(new Vector2(550, 550)));
    }

    [Fact]
    public void MaskedChildrenAreNotHitOutsideTheMask()
    {
        var sticking = _scene.Add(TestScene.Box("Sticking", 350, 0, 200, 100), _above);
        sticking.AddComponent<Image>();
        _above.AddComponent<RectMask>();
        _scene.Engine.RunLayout();

        // Sticking runs from x 550 to 750 while the mask ends at 600: 560 is inside both, 700 is
        // cut off and Below does not reach it.
        Assert.Same(sticking, _scene.Engine.Events.Raycast(new Vector2(560, 250)));
        Assert.Null(_scene.Engine.Events.Raycast(new Vector2(700, 250)));
    }

    [Fact]
    public void ClickReachesButtonOnlyWhenItAndItsGroupsAreInteractable()
    {
        var button = _above.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;
        _scene.Tap(_above);
        Assert.Equal(1, clicks);

        button.Interactable = false;
        _scene.Tap(_above);
        // Restored so that the next tap is blocked by the group alone.
        button.Interactable = true;
        var group = _scene.Add(new Node("Group"));
        group.AddComponent(new CanvasGroup { Interactable = false });
        _above.SetParent(group);
        _scene.Tap(_above);

        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void ReleaseOutsideThePressedButtonIsNoClick()
    {
        var button = _above.AddComponent<Button>();
        var clicks = 0;
        button.OnClick += () => clicks++;

        _scene.Engine.Input.PointerPosition = new Vector2(300, 300);
        _scene.Engine.Input.PointerDown = true;
        _scene.Step();
        // Inside Below but outside Above, so press and release fall on different nodes.
        _scene.Engine.Input.PointerPosition = new Vector2(150, 150);
        _scene.Engine.Input.PointerDown = false;
        _scene.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ClickOnChildBubblesToTheButtonAbove()
    {
        var button = _above.AddComponent<Button>();
        var label = _scene.Add(TestScene.Box("Label", 10, 10, 100, 50), _above);
        label.AddComponent<Text>().Content = "Speel";
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The label has no button of its own; the click has to climb to its parent.
        _scene.Tap(label);

        Assert.Equal(1, clicks);
    }
}
