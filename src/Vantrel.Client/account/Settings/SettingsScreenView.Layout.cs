using Vantrel.Client.Core;
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

public abstract partial class SettingsScreenView
{
    /// <summary>Height of a list row.</summary>
    public const float ROW_HEIGHT = RowWidgets.ROW_HEIGHT;

    /// <summary>Space between list rows.</summary>
    public const float ROW_SPACING = 16;

    /// <summary>Name of the switch inside a toggle row.</summary>
    public const string SWITCH = RowWidgets.SWITCH;

    /// <summary>Name of the scrolled content inside a scrolling area.</summary>
    public const string SCROLL_CONTENT = "Content";

    /// <summary>Glyph of the chevron at the end of a list row.</summary>
    public const string ICON_CHEVRON = RowWidgets.ICON_CHEVRON;

    /// <summary>A column named <paramref name="name"/> for <paramref name="rows"/> list rows, placed at a distance from the top.</summary>
    protected static Node _List(string name, float top, int rows)
    {
        var list = _Row(name, top, (rows * ROW_HEIGHT) + ((rows - 1) * ROW_SPACING));
        list.AddComponent<VerticalLayoutGroup>(g => g.Spacing = ROW_SPACING);
        list.AddComponent<RowStagger>();
        return list;
    }

    /// <summary>A white list row with an icon, a label and a chevron, calling <paramref name="onClick"/>.</summary>
    protected static Node _ListButton(string name, string icon, string label, Action onClick) =>
        RowWidgets.ListButton(name, icon, label, onClick, CONTENT_WIDTH);

    /// <summary>A white list row with an icon and a label whose whole surface is an on/off switch (the <see cref="Toggle"/> sits on the row).</summary>
    protected static Node _ToggleRow(string name, string icon, string label) => RowWidgets.ToggleRow(name, icon, label, CONTENT_WIDTH);

    /// <summary>A clipped scrolling area between <paramref name="top"/> and <paramref name="bottom"/> units from the view's edges; its content stacks its children and grows with them.</summary>
    protected static (Node Scroll, Node Content) _ScrollArea(string name, float top, float bottom, float spacing = FrameworkStyle.SPACING)
        => ScrollArea.Column(name, SCROLL_CONTENT, top, bottom, spacing);

    /// <summary>A white card named <paramref name="name"/> directly under <paramref name="parent"/> (its shadow beside it), placed at a distance from the top, so paths below the parent run through the card's own name.</summary>
    protected static Node _Panel(Node parent, string name, float top, float height)
    {
        var card = _Row(name, top, height);
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        parent.Add(Ui.ShadowFor(card));
        parent.Add(card);
        return card;
    }

    /// <summary>A text of the content width and a fixed height, for a column or a scrolling area.</summary>
    protected static Node _Line(string name, string text, float height, float size = FrameworkStyle.BODY_SIZE, Color? color = null, bool heavy = false, Alignment alignment = Alignment.UpperLeft)
    {
        var line = Ui.TextChild(text, size, color ?? FrameworkStyle.LIGHT_TEXT, alignment, heavy: heavy, wrap: true, name: name);
        line.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, height);
        return line;
    }

    /// <summary>Places a node built with a size at a distance above the view's bottom edge, centred.</summary>
    protected static Node _AtBottom(Node node, float bottom)
    {
        var size = node.RectTransform.SizeDelta;
        node.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -bottom), size);
        return node;
    }
}
