using System.Text.Json.Nodes;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Describes scene nodes the way the automation protocol reports them.</summary>
public static class SceneDump
{
    /// <summary>Every node below the scene root, depth first in drawing order, as protocol entries.</summary>
    public static JsonArray DescribeScene(Node sceneRoot)
    {
        var nodes = new JsonArray();
        foreach (var child in sceneRoot.Children)
        {
            Visit(child, nodes);
        }
        return nodes;
    }

    private static void Visit(Node node, JsonArray into)
    {
        into.Add(Describe(node));
        foreach (var child in node.Children)
        {
            Visit(child, into);
        }
    }

    /// <summary>One node: name, path, active, text, interactable and, for a toggle, whether it is on.</summary>
    public static JsonObject Describe(Node node)
    {
        var entry = new JsonObject
        {
            ["name"] = node.Name,
            ["path"] = node.Path,
            ["active"] = node.ActiveInHierarchy,
            ["text"] = TextOf(node),
            ["interactable"] = node.GetComponent<Selectable>() is { } selectable ? selectable.IsInteractable() : null,
        };
        if (node.GetComponent<Toggle>() is { } toggle)
        {
            entry["on"] = toggle.IsOn;
        }
        return entry;
    }

    /// <summary>The text a player reads on the node: an input field's real text, a text widget's string, a button's label; else null.</summary>
    public static string? TextOf(Node node)
    {
        if (node.GetComponent<InputField>() is { } field)
        {
            return field.Text;
        }
        if (node.GetComponent<Text>() is { } text)
        {
            return text.Content;
        }
        if (node.GetComponent<Button>() != null)
        {
            return node.GetComponentInChildren<Text>()?.Content;
        }
        return null;
    }
}
