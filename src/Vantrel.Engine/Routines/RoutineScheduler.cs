/*
 * Keeps two lists, running routines and delayed calls, and works through each once per pass. Start
 * and Invoke append to them, while stopping and cancelling only mark entries. RunRoutines and
 * RunDelayedCalls take the count before looping, so entries added by running code wait for a later
 * pass, and marked entries are removed only after the loop, which keeps the indexes valid.
 * SecondsUntilDue and RanThisFrame report when work is next due and whether any was done.
 */
using System.Collections;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Routines;

/// <summary>Runs the routines and delayed calls of every component, once per frame on the main thread.</summary>
internal sealed class RoutineScheduler(GameEngine engine)
{
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    public int RoutineCount => _routines.Count(r => r.IsRunning);

    /// <summary>True when a routine started, moved on or ended, or a delayed call ran, since <see cref="BeginFrame"/>.</summary>
    public bool RanThisFrame { get; private set; }

    /// <summary>Starts a new frame's account of <see cref="RanThisFrame"/>.</summary>
    public void BeginFrame() => RanThisFrame = false;

    /// <summary>Real seconds until the first routine or delayed call is due; <see cref="double.PositiveInfinity"/> without any.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            soonest = Math.Min(soonest, r.SecondsLeft(engine));
            if (soonest <= 0)
            {
                return 0;
            }
        }

        // Delayed calls are due in game time, so the remainder is divided by the scale: 1 game
        // second left at scale 0.5 is 2 real seconds. At scale 0 they never come due by themselves
        // and are left out.
        var scale = engine.Clock.TimeScale;
        if (scale > 0)
        {
            foreach (var call in _calls)
            {
                if (!call.Cancelled)
                {
                    // A call made this frame waits for the next one even when it is due at once.
                    soonest = Math.Min(soonest, Math.Max(0, (call.Due - engine.Clock.Time) / scale));
                }
            }
        }
        return soonest;
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // Listed before its first step, so a StopAll made from within the body finds it. An
        // exception in that step reaches the caller, whereas RunRoutines reports it to the engine.
        _routines.Add(routine);
        RanThisFrame = true;
        routine.Advance(engine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    public void Invoke(Component owner, Action handler, double delay, double interval)
    {
        // A negative delay counts as 0. The frame number keeps the call from running in the frame
        // that scheduled it, and an interval of 0 means it runs once.
        _calls.Add(new DelayedCall(owner, handler, engine.Clock.Time + Math.Max(0, delay), interval, engine.Clock.FrameCount));
    }

    public void CancelInvoke(Component owner, Action? handler)
    {
        foreach (var call in _calls)
        {
            // Delegates are equal when target and method match, so passing the same method again
            // finds the earlier call.
            if (call.Owner == owner && (handler == null || call.Handler.Equals(handler)))
            {
                call.Cancelled = true;
            }
        }
    }

    public void CancelInvokes(Component owner) => CancelInvoke(owner, null);

    public bool IsInvoking(Component owner, Action? handler) =>
        _calls.Exists(c => !c.Cancelled && c.Owner == owner && (handler == null || c.Handler.Equals(handler)));

    public void RunRoutines()
    {
        var frame = engine.Clock.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.LastFrame != frame)
            {
                var waitingOn = r.WaitingOn;
                try
                {
                    r.Advance(engine);
                }
                catch (Exception e)
                {
                    engine.ReportException(e);
                }
                // Still waiting on the same instruction is not progress; ending or changing to
                // another is.
                RanThisFrame |= !r.IsRunning || r.WaitingOn != waitingOn;
            }
        }

        _routines.RemoveAll(r => !r.IsRunning);
    }

    public void RunDelayedCalls()
    {
        var now = engine.Clock.Time;
        var frame = engine.Clock.FrameCount;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.ScheduledFrame == frame || now < call.Due)
            {
                continue;
            }

            if (call.Interval > 0)
            {
                // Counted from the old due time, not from now, so late frames cause no drift. With
                // Due 1.0, interval 0.5 and now 2.2, Due becomes 1.5 and the missed calls catch up
                // one per frame.
                call.Due += call.Interval;
            }
            else
            {
                // Marked before the handler runs, so IsInvoking no longer counts it there and a
                // throwing handler is not called again.
                call.Cancelled = true;
            }

            RanThisFrame = true;
            try
            {
                call.Handler();
            }
            catch (Exception e)
            {
                engine.ReportException(e);
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
    }

    private sealed class DelayedCall(Component owner, Action handler, double due, double interval, long frame)
    {
        public Component Owner { get; } = owner;

        public Action Handler { get; } = handler;

        public double Due { get; set; } = due;

        public double Interval { get; } = interval;

        public long ScheduledFrame { get; } = frame;

        public bool Cancelled { get; set; }
    }
}
