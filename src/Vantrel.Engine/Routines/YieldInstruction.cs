using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Something a routine can yield to wait for; it is checked once per frame and always waits at least one frame.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine starts waiting on this instruction.</summary>
    protected internal virtual void Begin(GameEngine engine)
    {
    }

    /// <summary>True while the routine must keep waiting.</summary>
    protected internal abstract bool KeepWaiting(GameEngine engine);

    /// <summary>Real seconds until the wait may be over, so a resting engine knows when to look again: 0 (the default) to look every frame, <see cref="double.PositiveInfinity"/> when the end is announced by a posted action.</summary>
    protected internal virtual double SecondsLeft(GameEngine engine) => 0;
}
