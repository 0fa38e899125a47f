/*
 * Checks how pointer and back-key input reaches widgets: back events, button tints, toggle groups
 * and hovering. Tests that use input set it on the engine or tap a node, and the scene has to step
 * before events and states follow. Nodes meant to be hit get an Image, because the pointer finds
 * graphics.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Input;

public class EventRoutingTests
{
    private readonly TestScene _scene = new();

    [Fact]
    public void BackKeyRaisesOneEventPerRelease()
    {
        var count = 0;
        _scene.Engine.Events.BackPressed += () => count++;

        // Set once and not cleared by the test, so three steps with one event show that later
        // frames do not repeat it.
        _scene.Engine.Input.BackPressed = true;
        _scene.Step(3);

        Assert.Equal(1, count);
        Assert.False(_scene.Engine.Events.BackPressedThisFrame);
    }

    [Fact]
    public void ButtonColoursFollowHoverPressAndDisableWithFadeAndMultiplier()
    {
        var node = _scene.Add(TestScene.Box("Button", 0, 0, 200, 100));
        var image = node.AddComponent<Image>();
        // The 0.5 multiplies the state colours and the 0.1 is the fade time in seconds; the
        // numbers below depend on both.
        var colors = new ColorBlock(Color.White, Color.FromHex("#FFFF00"), Color.FromHex("#808080"), Color.White, Color.FromHex("#FF0000"), 0.5f, 0.1f);
        var button = node.AddComponent(new Button { Colors = colors });
        Assert.Equal(Color.White * 0.5f, image.Tint);

        _scene.Engine.Input.PointerPosition = new Vector2(100, 50);
        // Half the fade time, so the tint is halfway between the normal and highlighted colours;
        // the next equal step completes it.
        _scene.Engine.Step(0.05);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        Assert.Equal(Color.Lerp(Color.White * 0.5f, Color.FromHex("#FFFF00") * 0.5f, 0.5f), image.Tint);
        _scene.Engine.Step(0.05);
        Assert.Equal(Color.FromHex("#FFFF00") * 0.5f, image.Tint);

        _scene.Engine.Input.PointerDown = true;
        _scene.Engine.Step(0.2);
        Assert.Equal(SelectionState.Pressed, button.CurrentState);

        button.Interactable = false;
        _scene.Engine.Step(0.2);
        Assert.Equal(Color.FromHex("#FF0000") * 0.5f, image.Tint);
    }

    [Fact]
    public void ButtonAddedBeforeItsImageStillTintsIt()
    {
        var node = _scene.Add(TestScene.Box("Button", 0, 0, 200, 100));
        var button = node.AddComponent(new Button { Interactable = false });
        var image = node.AddComponent<Image>();

        // No step follows, so the tint has to be there as soon as RefreshState returns.
        button.RefreshState(true);

        Assert.Equal(ColorBlock.Default.Disabled, image.Tint);
    }

    [Fact]
    public void ToggleGroupKeepsExactlyOneOn()
    {
        var group = _scene.Add(new Node("Group")).AddComponent<ToggleGroup>();
        var a = _scene.Add(TestScene.Box("A", 0, 0, 100, 100));
        a.AddComponent<Image>();
        var ta = a.AddComponent(new Toggle { Group = group });
        var b = _scene.Add(TestScene.Box("B", 200, 0, 100, 100));
        b.AddComponent<Image>();
        var tb = b.AddComponent(new Toggle { Group = group });
        var changes = new List<bool>();
        ta.OnValueChanged += changes.Add;
        ta.IsOn = true;

        // The first tap turns B on and A off; the second must leave B on, as the group would
        // otherwise have none. A therefore reports two changes, true and false.
        _scene.Tap(b);
        _scene.Tap(b);

        Assert.False(ta.IsOn);
        Assert.True(tb.IsOn);
        Assert.Equal([true, false], changes);
        Assert.Same(tb, group.ActiveToggle);
    }

    [Fact]
    public void PointerEnterAndExitFollowTheHoveredNode()
    {
        var node = _scene.Add(TestScene.Box("Button", 0, 0, 200, 100));
        node.AddComponent<Image>();
        var button = node.AddComponent<Button>();

        _scene.Engine.Input.PointerPosition = new Vector2(50, 50);
        _scene.Step();
        // Read before the pointer moves away, as the next step changes the state.
        var inside = button.CurrentState;
        _scene.Engine.Input.PointerPosition = new Vector2(500, 500);
        _scene.Step();

        Assert.Equal(SelectionState.Highlighted, inside);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
    }
}
