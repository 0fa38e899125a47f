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
    public const float ROW_HEIGHT = 116;

    /// <summary>Space between list rows.</summary>
    public const float ROW_SPACING = 16;

    /// <summary>Name of the switch inside a toggle row.</summary>
    public const string SWITCH = "Switch";

    /// <summary>Name of the scrolled content inside a scrolling area.</summary>
    public const string SCROLL_CONTENT = "Content";

    /// <summary>Glyph of the chevron at the end of a list row.</summary>
    public const string ICON_CHEVRON = "\uf054";

    private const float _SWITCH_WIDTH = 132;
    private const float _SWITCH_HEIGHT = 72;
    private static readonly Color _TRACK_OFF = Color.FromHex("#D6D3EA");

    /// <summary>A column named <paramref name="name"/> for <paramref name="rows"/> list rows, placed at a distance from the top.</summary>
    protected static Node _List(string name, float top, int rows)
    {
        var list = _Row(name, top, (rows * ROW_HEIGHT) + ((rows - 1) * ROW_SPACING));
        list.AddComponent<VerticalLayoutGroup>(g => g.Spacing = ROW_SPACING);
        return list;
    }

    /// <summary>A white list row with an icon, a label and a chevron, calling <paramref name="onClick"/>.</summary>
    protected static Node _ListButton(string name, string icon, string label, Action onClick)
    {
        var (row, face) = _RowFace(name, icon, label);
        row.Add(_Icon("Chevron", ICON_CHEVRON, FrameworkStyle.SMALL_SIZE, new Vector2(-40, 0), 48, FrameworkStyle.DARK_TEXT.WithAlpha(0.45f)));
        row.AddComponent<Button>(b => b.TargetGraphic = face).OnClick += onClick;
        return row;
    }

    /// <summary>A white list row with an icon and a label whose whole surface is an on/off switch (the <see cref="Toggle"/> sits on the row).</summary>
    protected static Node _ToggleRow(string name, string icon, string label)
    {
        var (row, face) = _RowFace(name, icon, label);
        var track = Ui.Placed(SWITCH, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(_SWITCH_WIDTH, _SWITCH_HEIGHT));
        Ui.AddImage(track, _TRACK_OFF, _SWITCH_HEIGHT / 2, raycastTarget: false);
        var knob = Ui.Placed("Knob", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(_SWITCH_HEIGHT - 16, _SWITCH_HEIGHT - 16));
        Ui.AddImage(knob, FrameworkStyle.CARD, (_SWITCH_HEIGHT - 16) / 2, raycastTarget: false);
        track.Add(knob);

        // The "on" look is one picture (amber track, knob on the right), so the toggle can show or hide it whole.
        var on = Ui.Stretched("On");
        var onLook = on.AddComponent<Image>(i =>
        {
            i.Texture = _SwitchOnLook();
            i.RaycastTarget = false;
        });
        track.Add(on);
        row.Add(track);
        row.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = face;
            t.Graphic = onLook;
        });
        return row;
    }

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

    private static (Node Row, Image Face) _RowFace(string name, string icon, string label)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, ROW_HEIGHT);
        var face = Ui.AddImage(row, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var badge = Ui.Placed("IconBack", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(76, 76));
        Ui.AddImage(badge, FrameworkStyle.CARD_TINT, 38, raycastTarget: false);
        badge.Add(Ui.IconChild(icon, 38, FrameworkStyle.BACKGROUND_BOTTOM));
        row.Add(badge);
        var text = Ui.TextChild(label, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, wrap: true, name: "Label");
        text.RectTransform.Stretch(136, 0, 200, 0);
        row.Add(text);
        return (row, face);
    }

    private static Node _Icon(string name, string glyph, float size, Vector2 position, float side, Color color)
    {
        var holder = Ui.Placed(name, new Vector2(1, 0.5f), new Vector2(1, 0.5f), position, new Vector2(side, side));
        holder.Add(Ui.IconChild(glyph, size, color));
        return holder;
    }

    private static Texture _SwitchOnLook() => ClientContext.CachedPicture("SettingsScreenView._SwitchOnLook", _DrawSwitchOnLook);

    private static Texture _DrawSwitchOnLook()
    {
        // Drawn at twice the switch's size and smoothed at the edges, so it stays crisp on a large window.
        const int width = (int)(_SWITCH_WIDTH * 2);
        const int height = (int)(_SWITCH_HEIGHT * 2);
        const float radius = height / 2f;
        const float knobRadius = radius - 16;
        var (ar, ag, ab, _) = FrameworkStyle.PRIMARY.ToBytes();
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var cx = Math.Clamp(px, radius, width - radius);
                var track = Math.Clamp(radius - Vector2.Distance(new Vector2(px, py), new Vector2(cx, radius)) + 0.5f, 0, 1);
                var knob = Math.Clamp(knobRadius - Vector2.Distance(new Vector2(px, py), new Vector2(width - radius, radius)) + 0.5f, 0, 1);
                var i = ((y * width) + x) * 4;
                pixels[i] = (byte)(ar + ((255 - ar) * knob));
                pixels[i + 1] = (byte)(ag + ((255 - ag) * knob));
                pixels[i + 2] = (byte)(ab + ((255 - ab) * knob));
                pixels[i + 3] = (byte)(255 * track);
            }
        }

        return new Texture(width, height, pixels);
    }
}
