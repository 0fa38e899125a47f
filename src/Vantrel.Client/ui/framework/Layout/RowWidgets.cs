using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The shared list rows: a white row with an icon and a label that opens something (a chevron at its end), or whose whole surface is an on/off switch.</summary>
public static class RowWidgets
{
    /// <summary>Height of a list row.</summary>
    public const float ROW_HEIGHT = 116;

    /// <summary>Name of the switch inside a toggle row.</summary>
    public const string SWITCH = "Switch";

    /// <summary>Glyph of the chevron at the end of a list row.</summary>
    public const string ICON_CHEVRON = "\uf054";

    private const float _SWITCH_WIDTH = 132;
    private const float _SWITCH_HEIGHT = 72;
    private static readonly Color _TRACK_OFF = Color.FromHex("#D6D3EA");

    // The buttons' hover and press; a switch that has the focus keeps its face white (the ring shows a keyboard focus),
    // and a switched-off one is see-through grey, as it has no fade of its own.
    private static readonly ColorBlock _SWITCH_COLORS = Ui.BUTTON_COLORS with { Disabled = Color.FromBytes(200, 200, 200, 128) };

    /// <summary>A row that opens something: icon, label and chevron; it lifts, sinks and takes Tab focus like every button, calling <paramref name="onClick"/>.</summary>
    public static Node ListButton(string name, string icon, string label, Action onClick, float width)
    {
        var (row, face) = _Face(name, icon, label, width);
        var chevron = Ui.Placed(GameButton.CHEVRON, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(48, 48));
        chevron.Add(Ui.IconChild(ICON_CHEVRON, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT.WithAlpha(0.45f)));
        row.Add(chevron);
        var button = Ui.MakeButton(row, face);
        button.FocusRingRadius = FrameworkStyle.CARD_RADIUS;
        button.OnClick += onClick;
        return row;
    }

    /// <summary>A row whose whole surface is an on/off switch (the <see cref="Toggle"/> sits on the row); Tab reaches it and Enter flips it, with the focus ring.</summary>
    public static Node ToggleRow(string name, string icon, string label, float width)
    {
        var (row, face) = _Face(name, icon, label, width);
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
            t.Colors = _SWITCH_COLORS;
        });
        row.AddComponent<FocusRingItem>(r => r.KeyboardOnly = true);
        return row;
    }

    private static (Node Row, Image Face) _Face(string name, string icon, string label, float width)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(width, ROW_HEIGHT);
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

    private static Texture _SwitchOnLook() => ClientContext.CachedPicture("RowWidgets._SwitchOnLook", _DrawSwitchOnLook);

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
