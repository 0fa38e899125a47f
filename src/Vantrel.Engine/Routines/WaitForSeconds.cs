using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Waits the given number of seconds of game time (affected by the time scale).</summary>
public sealed class WaitForSeconds(double seconds) : YieldInstruction
{
    private double _until;

    /// <inheritdoc/>
    protected internal override void Begin(GameEngine engine) => _until = engine.Clock.Time + seconds;

    /// <inheritdoc/>
    protected internal override bool KeepWaiting(GameEngine engine) => engine.Clock.Time < _until;

    /// <inheritdoc/>
    protected internal override double SecondsLeft(GameEngine engine)
    {
        var scale = engine.Clock.TimeScale;
        // Game time standing still never runs out by itself; a change of the time scale is made in a frame.
        return scale > 0 ? Math.Max(0, (_until - engine.Clock.Time) / scale) : double.PositiveInfinity;
    }
}
