using System.Numerics;
using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Moves the pointer to a node's centre, presses and releases it one frame apart, and answers with the node that took the press.</summary>
internal sealed class TapOperation(GameEngine engine, string path) : AutomationOperation(engine)
{
    private enum Stage
    {
        Start,
        Move,
        Press,
        Release,
    }

    private Stage _stage;
    private Vector2 _point;
    private string? _hit;

    public override void Inject(InputState input)
    {
        if (_stage == Stage.Start)
        {
            return;
        }
        input.PointerPosition = _point;
        input.PointerDown = _stage == Stage.Press;
    }

    public override JsonObject? Advance()
    {
        switch (_stage)
        {
            case Stage.Start:
                var node = Resolve(path);
                if (!node.ActiveInHierarchy)
                {
                    throw new AutomationException($"\"{path}\" is not active");
                }
                _point = node.RectTransform.GetWorldRect().Center;
                _stage = Stage.Move;
                return null;
            case Stage.Move:
                _stage = Stage.Press;
                return null;
            case Stage.Press:
                _hit = Engine.Events.Raycast(_point)?.Path;
                _stage = Stage.Release;
                return null;
            default:
                return Success(("hit", _hit));
        }
    }
}
