using Vantrel.Engine.Core;

namespace Vantrel.Engine.Routines;

/// <summary>Waits until the condition returns true; it is evaluated once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <inheritdoc/>
    protected internal override bool KeepWaiting(GameEngine engine) => !condition();
}
