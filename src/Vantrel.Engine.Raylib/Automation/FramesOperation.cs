using System.Text.Json.Nodes;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Answers at once with the window's frame counts, so a test can see whether the game rests on a still screen.</summary>
internal sealed class FramesOperation(GameEngine engine, Func<FrameCounts> counts) : AutomationOperation(engine)
{
    public override JsonObject Advance()
    {
        var (run, painted) = counts();
        return Success(("run", run), ("painted", painted));
    }
}
