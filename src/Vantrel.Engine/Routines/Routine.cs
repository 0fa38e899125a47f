using System.Collections;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Routines;

/// <summary>A running resumable routine; yield it from another routine to wait for it to finish.</summary>
/// <remarks>A routine can yield null (next frame), a <see cref="YieldInstruction"/>, a nested <see cref="IEnumerator"/> (run to its end first), another <see cref="Routine"/> or a <see cref="System.Threading.Tasks.Task"/>.</remarks>
public sealed class Routine
{
    [ThreadStatic]
    private static Routine? _current;

    private readonly Stack<IEnumerator> _stack = new();
    private readonly CancellationTokenSource _stopped = new();
    private YieldInstruction? _waiting;
    private Routine? _waitingFor;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Cancelled when the routine is stopped, however that happens; never when it runs to its end. Work the routine
    /// starts in the background takes it, so that abandoning the routine also abandons that work.</summary>
    public CancellationToken StopToken => _stopped.Token;

    /// <summary>The routine whose code runs now on this thread, or null outside routine code.</summary>
    public static Routine? Current => _current;

    internal long LastFrame { get; set; } = -1;

    // What the routine waits on now (an instruction or another routine), or null.
    internal object? WaitingOn => (object?)_waiting ?? _waitingFor;

    // Real seconds until this routine may move on: what its instruction says, never while it waits for another
    // routine (whose end comes in a frame that runs anyway), and at once when it yielded to the next frame.
    internal double SecondsLeft(GameEngine engine)
    {
        if (!IsRunning)
        {
            return double.PositiveInfinity;
        }
        if (_waiting != null)
        {
            return _waiting.SecondsLeft(engine);
        }
        return _waitingFor is { IsRunning: true } ? double.PositiveInfinity : 0;
    }

    /// <summary>Abandons the routine where it waits.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _stack.Clear();
        _waiting = null;
        _waitingFor = null;
        _stopped.Cancel();
    }

    internal void Advance(GameEngine engine)
    {
        // A routine started from routine code advances inside its starter's step, so the starter is restored after it.
        var outer = _current;
        _current = this;
        try
        {
            Step(engine);
        }
        finally
        {
            _current = outer;
        }
    }

    private void Step(GameEngine engine)
    {
        LastFrame = engine.Clock.FrameCount;
        if (_waiting != null)
        {
            if (_waiting.KeepWaiting(engine))
            {
                return;
            }

            _waiting = null;
        }

        if (_waitingFor != null)
        {
            if (_waitingFor.IsRunning)
            {
                return;
            }

            _waitingFor = null;
        }

        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }

            if (!IsRunning)
            {
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _waitingFor = other;
                    return;
                case Task task:
                    _waiting = new WaitForTask(task);
                    _waiting.Begin(engine);
                    return;
                case YieldInstruction instruction:
                    _waiting = instruction;
                    instruction.Begin(engine);
                    return;
                default:
                    return;
            }
        }

        IsRunning = false;
    }
}
