using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The look shared by the small usage badges of the result and review rows: an amber pill with dark text, hidden until used.</summary>
internal static class UsageBadge
{
    /// <summary>A hidden amber pill of <paramref name="size"/> with a text child, carrying the badge component <typeparamref name="T"/>.</summary>
    public static Node BuildLayout<T>(string name, Vector2 size, string text, string textName)
        where T : Component, new()
    {
        var node = Ui.Placed(name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        Ui.AddImage(node, QuizStyle.MULTIPLIER_ON, size.Y / 2, raycastTarget: false);
        node.Add(Ui.TextChild(text, size.Y * 0.55f, FrameworkStyle.DARK_TEXT, heavy: true, name: textName));
        node.AddComponent<T>();
        node.SetActive(false);
        return node;
    }

    /// <summary>Tints the badge's pill and its text with <paramref name="disabledColor"/>: a disabled row's faded white fades them, opaque white gives back their own look.</summary>
    public static void DisplayDisabled(Node badge, Text? text, Color disabledColor)
    {
        badge.GetComponent<Image>()?.Color = QuizStyle.MULTIPLIER_ON * disabledColor;
        text?.Color = FrameworkStyle.DARK_TEXT * disabledColor;
    }
}
