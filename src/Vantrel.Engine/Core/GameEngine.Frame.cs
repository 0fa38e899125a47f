namespace Vantrel.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Runs one frame of the given real seconds: posted actions, input, Start, Update, routines, delayed calls, tweens and layout.</summary>
    public void Step(double seconds)
    {
        _current.Value = this;
        Clock.Advance(seconds);
        while (_posted.TryDequeue(out var action))
        {
            action();
        }

        RunLayout();
        DispatchInput();
        Components.RunStarts();
        Components.RunUpdates();
        Scheduler.RunRoutines();
        Scheduler.RunDelayedCalls();
        AdvanceAnimations();
        RunLayout();
        Input.EndFrame();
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
                _fadingTints.RemoveAt(i);
            }
        }
    }

    private partial void DispatchInput();
}
