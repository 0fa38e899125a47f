using System.Text.Json.Nodes;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Answers at once with every node of the scene.</summary>
internal sealed class DumpOperation(GameEngine engine) : AutomationOperation(engine)
{
    public override JsonObject Advance() => Success(("nodes", SceneDump.DescribeScene(Engine.Scene)));
}
