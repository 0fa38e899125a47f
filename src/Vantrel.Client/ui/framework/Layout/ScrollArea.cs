using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Scrolling areas: a clipped frame and the content that scrolls in it, as wide as the frame and growing with its children.</summary>
public static class ScrollArea
{
    /// <summary>
    /// A clipped scrolling frame named <paramref name="name"/>, <paramref name="top"/> and <paramref name="bottom"/> units
    /// from its parent's edges and <paramref name="side"/> (the margin unless given) from either side; its face (clear
    /// unless given) catches the wheel and drags everywhere, also between the rows.
    /// </summary>
    public static Node Frame(string name, float top, float bottom, Color? face = null, float cornerRadius = 0, float side = FrameworkStyle.MARGIN)
    {
        var frame = Ui.Stretched(name, side, top, side, bottom);
        Ui.AddImage(frame, face ?? Color.Clear, cornerRadius);
        frame.AddComponent<RectMask>();
        frame.AddComponent<ScrollRect>();
        return frame;
    }

    /// <summary>Puts <paramref name="content"/> into <paramref name="frame"/> as what scrolls: anchored to its top edge, as wide as the frame and as tall as its children want.</summary>
    public static Node SetContent(Node frame, Node content)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(content);
        content.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        content.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        content.RectTransform.Pivot = Vector2.Zero;
        content.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        frame.Add(content);
        frame.GetComponent<ScrollRect>()!.Content = content;
        return content;
    }

    /// <summary>
    /// A <see cref="Frame"/> whose content, a column named <paramref name="contentName"/>, stacks its children
    /// <paramref name="spacing"/> apart inside <paramref name="padding"/> (by default a margin under the last row).
    /// </summary>
    public static (Node Scroll, Node Content) Column(string name, string contentName, float top, float bottom,
        float spacing = FrameworkStyle.SPACING, Padding? padding = null)
    {
        var frame = Frame(name, top, bottom);
        var content = new Node(contentName);
        content.AddComponent(new VerticalLayoutGroup { Spacing = spacing, Padding = padding ?? new Padding(0, 0, 0, FrameworkStyle.MARGIN) });
        SetContent(frame, content);
        return (frame, content);
    }
}
