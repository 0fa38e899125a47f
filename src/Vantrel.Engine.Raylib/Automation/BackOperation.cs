using System.Text.Json.Nodes;
using Vantrel.Engine.Core;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Sends the back key in the next frame and answers after it; an open message box takes it and is dismissed, as with Escape.</summary>
internal sealed class BackOperation(GameEngine engine) : AutomationOperation(engine)
{
    private int _frames;

    public override void Inject(InputState input)
    {
        if (_frames == 1)
        {
            input.BackPressed = true;
        }
    }

    public override JsonObject? Advance()
    {
        if (_frames == 0 && Dialogs?.Current != null)
        {
            Dialogs.Dismiss();
            return Success(("dismissed", true));
        }
        return ++_frames > 1 ? Success() : null;
    }
}
