using System.Collections;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Routines;

/// <summary>A running resumable routine; yield it from another routine to wait for it to finish.</summary>
/// <remarks>A routine can yield null (next frame), a <see cref="YieldInstruction"/>, a nested <see cref="IEnumerator"/> (run to its end first), another <see cref="Routine"/> or a <see cref="System.Threading.Tasks.Task"/>.</remarks>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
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

    internal long LastFrame { get; set; } = -1;

    /// <summary>Abandons the routine where it waits.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waiting = null;
        _waitingFor = null;
    }

    internal void Advance(GameEngine engine)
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
