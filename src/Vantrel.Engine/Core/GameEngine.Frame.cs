using System.Runtime.ExceptionServices;

namespace Vantrel.Engine.Core;

public sealed partial class GameEngine
{
    private readonly List<Exception> _frameErrors = [];

    /// <summary>Receives exceptions thrown by components, routines, delayed calls, tweens and input handlers during a frame.</summary>
    public event Action<Exception>? UnhandledException;

    /// <summary>Runs one frame of the given real seconds: posted actions, input, Start, Update, routines, delayed calls, tweens and layout.</summary>
    /// <remarks>An exception in one callback does not stop the rest of the frame: it goes to <see cref="UnhandledException"/>, or, without a handler, the first one is rethrown once the frame has finished.</remarks>
    public void Step(double seconds)
    {
        _current.Value = this;
        _frameErrors.Clear();
        BeginFrameRequests();
        Clock.Advance(seconds);
        var ranPosted = false;
        while (_posted.TryDequeue(out var action))
        {
            ranPosted = true;
            try
            {
                action();
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }

        RunLayout();
        DispatchInput();
        Components.RunStarts();
        Components.RunUpdates();
        Scheduler.RunRoutines();
        Scheduler.RunDelayedCalls();
        var animating = Tweens.Count > 0 || _fadingTints.Count > 0;
        AdvanceAnimations();
        RunLayout();
        NoteBusyFrame(ranPosted || animating);
        Input.EndFrame();
        if (_frameErrors.Count > 0)
        {
            ExceptionDispatchInfo.Throw(_frameErrors[0]);
        }
    }

    internal void ReportException(Exception e)
    {
        if (UnhandledException != null)
        {
            UnhandledException(e);
        }
        else
        {
            _frameErrors.Add(e);
        }
    }

    private void AdvanceAnimations()
    {
        Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        for (var i = _fadingTints.Count - 1; i >= 0; i--)
        {
            var g = _fadingTints[i];
            g.AdvanceTint(Clock.DeltaTime, Clock.UnscaledDeltaTime);
            if (!g.IsFadingTint)
            {
                g.TintFadeTracked = false;
                _fadingTints.RemoveAt(i);
            }
        }
    }

    private partial void DispatchInput();
}
