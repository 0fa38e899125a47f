using System.Collections;
using Vantrel.Engine.Routines;

namespace Vantrel.Engine.Scene;

public abstract partial class Component
{
    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!_live)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Node?.Name}' cannot start a routine while inactive.");
        }

        return Engine.Scheduler.Start(this, routine);
    }

    /// <summary>Abandons one routine where it waits.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Abandons every routine this component started, wherever they wait.</summary>
    public void StopAllRoutines() => Node?.Engine?.Scheduler.StopAll(this);

    /// <summary>Calls the handler once after the given seconds of game time.</summary>
    public void Invoke(Action handler, double delay) => Engine.Scheduler.Invoke(this, handler, delay, 0);

    /// <summary>Calls the handler after a delay and then every interval seconds of game time.</summary>
    public void InvokeRepeating(Action handler, double delay, double interval)
    {
        if (interval <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(interval));
        }

        Engine.Scheduler.Invoke(this, handler, delay, interval);
    }

    /// <summary>Cancels the pending calls of this handler that this component scheduled.</summary>
    public void CancelInvoke(Action handler) => Node?.Engine?.Scheduler.CancelInvoke(this, handler);

    /// <summary>Cancels every pending call this component scheduled.</summary>
    public void CancelInvoke() => Node?.Engine?.Scheduler.CancelInvoke(this, null);

    /// <summary>True while a call of the handler (or any call when null) is pending.</summary>
    public bool IsInvoking(Action? handler = null) => Node?.Engine?.Scheduler.IsInvoking(this, handler) ?? false;
}
