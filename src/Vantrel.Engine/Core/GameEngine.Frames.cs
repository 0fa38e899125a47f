using System.Numerics;

namespace Vantrel.Engine.Core;

public sealed partial class GameEngine
{
    // Frames that follow a busy one, so work that settles over a frame or two (layout, a handler that reacts to the
    // last frame's change) reaches the screen before the engine rests.
    private const int SETTLE_FRAMES = 2;

    private volatile bool _frameRequested;
    private double _wakeAtRealTime = double.PositiveInfinity;
    private int _settleFramesLeft;
    private Vector2 _lastPointer = new(-1, -1);

    /// <summary>Raised, on the calling thread, whenever something asks for a frame; a resting backend wakes on it.</summary>
    public event Action? FrameRequested;

    /// <summary>Asks for the next frame as soon as possible: something on screen changes or moves. Safe from any thread.</summary>
    /// <remarks>Animating widgets call it from <c>Update</c> for as long as they animate; tweens, colour fades, routines,
    /// delayed calls, posted actions and input ask for frames by themselves.</remarks>
    public void RequestFrame()
    {
        _frameRequested = true;
        FrameRequested?.Invoke();
    }

    /// <summary>Asks for a frame once <paramref name="seconds"/> of real time have passed (a countdown's next second, a retry time); main thread only.</summary>
    /// <remarks>The request holds for the coming rest only: a component that still waits asks again from its next <c>Update</c>.</remarks>
    public void RequestFrameIn(double seconds)
    {
        var at = Clock.RealTime + Math.Max(0, seconds);
        if (at < _wakeAtRealTime)
        {
            _wakeAtRealTime = at;
        }
    }

    /// <summary>Real seconds the backend may rest before the next frame: 0 when something is due or moving, <see cref="double.PositiveInfinity"/> when only input or a <see cref="RequestFrame"/> can change the screen.</summary>
    public double SecondsUntilNextFrame()
    {
        if (_frameRequested || _settleFramesLeft > 0 || !_posted.IsEmpty || Tweens.Count > 0 || _fadingTints.Count > 0 || Components.HasPendingStarts)
        {
            return 0;
        }

        var real = Clock.RealTime;
        var due = Math.Min(_wakeAtRealTime - real, Scheduler.SecondsUntilDue());
        return Math.Max(0, due);
    }

    // Called at the start of a frame: the frame about to run answers every request made so far.
    private void BeginFrameRequests()
    {
        _frameRequested = false;
        _wakeAtRealTime = double.PositiveInfinity;
        Scheduler.BeginFrame();
        if (_settleFramesLeft > 0)
        {
            _settleFramesLeft--;
        }
    }

    // A frame that handled input, posted work or animation is followed by a few more before the engine rests.
    private void NoteBusyFrame(bool ranWork)
    {
        var input = Input;
        var pointerMoved = input.PointerPosition != _lastPointer;
        _lastPointer = input.PointerPosition;
        if (ranWork || pointerMoved || input.PointerChanges.Count > 0 || input.Keys.Count > 0 || input.HasTypedText
            || input.WheelDelta != 0 || input.BackPressed || Scheduler.RanThisFrame)
        {
            _settleFramesLeft = SETTLE_FRAMES;
        }
    }
}
