using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Waits exactly until the next frame, like yielding null.</summary>
public sealed class WaitForNextFrame : YieldInstruction
{
    /// <inheritdoc/>
    protected internal override bool KeepWaiting(GameEngine engine) => false;
}
