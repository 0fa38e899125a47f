using System.Numerics;
using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Moves the pointer to a node's centre, presses and releases it one frame apart, and answers with the node that took the press and the node the tap clicked (null when the press and the release met no one button).</summary>
/// <remarks>Both come from the event system itself, not from a look at the screen afterwards: a node that grows or slides
/// into place can lie under the pointer after the press without having taken it, and then nothing was clicked.</remarks>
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
                _hit = Engine.Events.PressedPath;
                _stage = Stage.Release;
                return null;
            default:
                return Success(("hit", _hit), ("clicked", Engine.Events.ClickedPath));
        }
    }
}
