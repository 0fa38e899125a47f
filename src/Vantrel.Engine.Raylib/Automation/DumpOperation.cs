/*
 * Gathers the scene's nodes and the top message box into one reply on the first Advance, so both
 * show the same moment.
 */
using System.Text.Json.Nodes;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Answers at once with every node of the scene.</summary>
internal sealed class DumpOperation(GameEngine engine) : AutomationOperation(engine)
{
    public override JsonObject Advance() => Success(("nodes", SceneDump.DescribeScene(Engine.Scene)), ("dialog", DescribeDialog()));

    private JsonObject? DescribeDialog()
    {
        // Without an open box the reply still carries "dialog", as null.
        if (Dialogs?.Current is not { } box)
        {
            return null;
        }
        // Labels keep the order of box.Buttons, so a position here is the index ChooseOperation
        // takes.
        var buttons = new JsonArray();
        foreach (var button in box.Buttons)
        {
            buttons.Add(button.Label);
        }
        return new JsonObject { ["title"] = box.Title, ["message"] = box.Message, ["buttons"] = buttons };
    }
}
