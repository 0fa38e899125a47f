/*
 * Queues pointer presses and releases between two steps and checks which buttons click once the
 * frame is played. Each test takes its scene from TwoButtons, queues events that carry their own
 * positions, steps the engine and then reads the click list that the button handlers fill. Events
 * have to be queued before the step, because the step is what turns them into clicks. xUnit makes
 * a new instance for each case, so no pointer state carries over.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Input;

/// <summary>Presses and releases that arrive between two frames are each played, so no click is lost.</summary>
public class QueuedPointerTests
{
    private readonly TestScene _scene = new();

    /// <summary>
    /// Left covers x 0 to 200 and Right x 300 to 500, both y 0 to 100. So (100, 50) and (400, 50)
    /// hit their centres, while (700, 50) misses both. The list keeps the order in which the clicks
    /// fired.
    /// </summary>
    private (Button Left, Button Right, List<string> Clicks) TwoButtons()
    {
        var clicks = new List<string>();
        var left = _scene.Add(TestScene.Box("Left", 0, 0, 200, 100));
        left.AddComponent<Image>();
        var leftButton = left.AddComponent<Button>();
        leftButton.OnClick += () => clicks.Add("left");
        var right = _scene.Add(TestScene.Box("Right", 300, 0, 200, 100));
        right.AddComponent<Image>();
        var rightButton = right.AddComponent<Button>();
        rightButton.OnClick += () => clicks.Add("right");
        return (leftButton, rightButton, clicks);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryPressAndReleaseWithinOneFrameIsAClick(int taps)
    {
        var (_, _, clicks) = TwoButtons();
        var input = _scene.Engine.Input;
        input.PointerPosition = new Vector2(100, 50);
        for (var i = 0; i < taps; i++)
        {
            input.QueuePointer(true, new Vector2(100, 50));
            input.QueuePointer(false, new Vector2(100, 50));
        }

        _scene.Step();

        Assert.Equal(Enumerable.Repeat("left", taps), clicks);
    }

    [Fact]
    public void TapsOnTwoButtonsInOneFrameReachEachAtItsOwnPosition()
    {
        var (_, _, clicks) = TwoButtons();
        var input = _scene.Engine.Input;
        input.QueuePointer(true, new Vector2(100, 50));
        input.QueuePointer(false, new Vector2(100, 50));
        input.QueuePointer(true, new Vector2(400, 50));
        input.QueuePointer(false, new Vector2(400, 50));
        // The pointer ends over Right. If the queued events were played at this position instead
        // of their own, Left would get no click.
        input.PointerPosition = new Vector2(400, 50);

        _scene.Step();

        Assert.Equal(["left", "right"], clicks);
    }

    [Fact]
    public void AQueuedPressThatIsStillHeldClicksOnlyWhenReleased()
    {
        var (left, _, clicks) = TwoButtons();
        var input = _scene.Engine.Input;
        input.PointerPosition = new Vector2(100, 50);
        input.QueuePointer(true, new Vector2(100, 50));
        // The held state is set along with the queued press, so the frame ends with the button
        // still down: pressed, but not yet clicked.
        input.PointerDown = true;
        _scene.Step();
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Pressed, left.CurrentState);

        input.QueuePointer(false, new Vector2(100, 50));
        input.PointerDown = false;
        _scene.Step();

        Assert.Equal(["left"], clicks);
    }

    [Fact]
    public void AReleaseOffTheButtonIsNoClick()
    {
        var (_, _, clicks) = TwoButtons();
        var input = _scene.Engine.Input;
        input.QueuePointer(true, new Vector2(100, 50));
        // The press lands on Left but the release at x 700 is over neither button, so the pair
        // makes no click.
        input.QueuePointer(false, new Vector2(700, 50));
        input.PointerPosition = new Vector2(700, 50);

        _scene.Step();

        Assert.Empty(clicks);
    }
}
