using System.Text.Json.Nodes;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Presses a button (by index, left to right) of the message box on top, as a click on it would.</summary>
internal sealed class ChooseOperation(GameEngine engine, int button) : AutomationOperation(engine)
{
    public override JsonObject Advance()
    {
        if (Dialogs?.Current is not { } box)
        {
            throw new AutomationException("no message box is open");
        }
        if (button < 0 || button >= box.Buttons.Count)
        {
            throw new AutomationException($"the message box has no button {button}");
        }
        var label = box.Buttons[button].Label;
        Dialogs.Choose(button);
        return Success(("label", label));
    }
}
