using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Answers once a node with the name (or at the path, when it contains '/') is active, or fails when the time runs out.</summary>
/// <remarks>Time is the engine's real time, so tests stepping a manual clock get the same result every run.</remarks>
internal sealed class WaitOperation(GameEngine engine, string name, double timeoutSeconds) : AutomationOperation(engine)
{
    private double? _deadline;

    public override JsonObject? Advance()
    {
        _deadline ??= Engine.Clock.RealTime + timeoutSeconds;
        var node = name.Contains('/') ? Engine.Find(name) : FindActiveByName(Engine.Scene);
        if (node is { ActiveInHierarchy: true })
        {
            return Success(("path", node.Path));
        }
        if (Engine.Clock.RealTime >= _deadline)
        {
            return Failure($"{name} did not become active within {timeoutSeconds:0.###} s");
        }
        return null;
    }

    private Node? FindActiveByName(Node parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveInHierarchy)
            {
                continue;
            }
            if (child.Name == name)
            {
                return child;
            }
            if (FindActiveByName(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
