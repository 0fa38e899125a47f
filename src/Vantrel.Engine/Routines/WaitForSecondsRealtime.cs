using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Waits the given number of seconds of real time (ignoring the time scale).</summary>
public sealed class WaitForSecondsRealtime(double seconds) : YieldInstruction
{
    private double _until;

    /// <inheritdoc/>
    protected internal override void Begin(GameEngine engine) => _until = engine.Clock.RealTime + seconds;

    /// <inheritdoc/>
    protected internal override bool KeepWaiting(GameEngine engine) => engine.Clock.RealTime < _until;

    /// <inheritdoc/>
    protected internal override double SecondsLeft(GameEngine engine) => Math.Max(0, _until - engine.Clock.RealTime);
}
