using Vantrel.Client.Core;
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Small builders for code-built layouts: panels, texts, icons and buttons in the game's style.</summary>
public static class Ui
{

    /// <summary>A node that fills its parent, inset by the margins.</summary>
    public static Node Stretched(string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var node = new Node(name);
        node.RectTransform.Stretch(left, top, right, bottom);
        return node;
    }

    /// <summary>A node of fixed size placed at a parent fraction.</summary>
    public static Node Placed(string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var node = new Node(name);
        node.RectTransform.Place(anchor, pivot, position, size);
        return node;
    }

    /// <summary>Adds a plain or rounded colour image.</summary>
    public static Image AddImage(Node node, Color color, float cornerRadius = 0, bool raycastTarget = true)
    {
        return node.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
            i.RaycastTarget = raycastTarget;
        });
    }

    /// <summary>Adds a text in the body or heavy font.</summary>
    public static Text AddText(Node node, string content, float size, Color color, Alignment alignment = Alignment.MiddleCenter, bool heavy = false, bool wrap = false)
    {
        var engine = node.Engine ?? Vantrel.Engine.Core.GameEngine.Current;
        return node.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.Wrap = wrap;
            t.RaycastTarget = false;
            t.Font = heavy ? engine?.Fonts.Heavy : engine?.Fonts.Body;
        });
    }

    /// <summary>A child node "Text" filling its parent with the given text.</summary>
    public static Node TextChild(string content, float size, Color color, Alignment alignment = Alignment.MiddleCenter, bool heavy = false, bool wrap = false, string name = "Text")
    {
        var node = Stretched(name);
        AddText(node, content, size, color, alignment, heavy, wrap);
        return node;
    }

    /// <summary>A child node showing one icon glyph.</summary>
    public static Node IconChild(string glyph, float size, Color color, string name = "Icon")
    {
        var node = Stretched(name);
        var engine = Vantrel.Engine.Core.GameEngine.Current;
        node.AddComponent<Text>(t =>
        {
            t.Content = glyph;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = Alignment.MiddleCenter;
            t.RaycastTarget = false;
            t.Font = engine?.Fonts.Icons;
        });
        return node;
    }

    /// <summary>An amber primary button with a capitalised label child "Text".</summary>
    public static Button PrimaryButton(Node node, string label)
    {
        var image = AddImage(node, FrameworkStyle.PRIMARY, node.RectTransform.SizeDelta.Y / 2);
        node.Add(TextChild(label, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        return node.AddComponent<Button>(b => b.TargetGraphic = image);
    }

    /// <summary>A white-outlined secondary button with a label child "Text".</summary>
    public static Button SecondaryButton(Node node, string label, Color? textColor = null)
    {
        var radius = node.RectTransform.SizeDelta.Y / 2;
        var outline = AddImage(node, FrameworkStyle.LIGHT_TEXT, radius);
        var inner = Stretched("Fill", 4, 4, 4, 4);
        AddImage(inner, FrameworkStyle.BACKGROUND_BOTTOM, Math.Max(0, radius - 4), raycastTarget: false);
        node.Add(inner);
        node.Add(TextChild(label, FrameworkStyle.BUTTON_SIZE, textColor ?? FrameworkStyle.LIGHT_TEXT, heavy: true));
        return node.AddComponent<Button>(b => b.TargetGraphic = outline);
    }

    /// <summary>A round icon button of the top bar.</summary>
    public static Button IconButton(Node node, string glyph)
    {
        var image = AddImage(node, new Color(1, 1, 1, 0.12f), node.RectTransform.SizeDelta.X / 2);
        node.Add(IconChild(glyph, node.RectTransform.SizeDelta.X * 0.5f, FrameworkStyle.LIGHT_TEXT));
        return node.AddComponent<Button>(b => b.TargetGraphic = image);
    }

    /// <summary>A white card with a soft shadow below it; content goes into the returned card node.</summary>
    public static Node Card(Node parent, string name, Vector2 size)
    {
        var shadow = Placed(name + "Shadow", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 12), size + new Vector2(8, 8));
        AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 4, raycastTarget: false);
        parent.Add(shadow);
        var card = Placed(name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        parent.Add(card);
        return card;
    }

    /// <summary>A soft shadow for a card: same placement, a little larger and lower; add it to the parent just before the card.</summary>
    public static Node ShadowFor(Node card)
    {
        var source = card.RectTransform;
        var shadow = new Node(card.Name + "Shadow");
        var rt = shadow.RectTransform;
        rt.SetAnchors(source.AnchorMin, source.AnchorMax);
        rt.Pivot = source.Pivot;
        rt.SetOffsets(source.OffsetMin + new Vector2(-4, 8), source.OffsetMax + new Vector2(4, 16));
        AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 4, raycastTarget: false);
        return shadow;
    }

    /// <summary>The vertical indigo-to-violet background texture.</summary>
    public static Texture BackgroundGradient() => ClientContext.CachedPicture("Ui.BackgroundGradient", _DrawBackgroundGradient);

    private static Texture _DrawBackgroundGradient()
    {
        const int height = 256;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var (r, g, b, a) = Color.Lerp(FrameworkStyle.BACKGROUND_TOP, FrameworkStyle.BACKGROUND_BOTTOM, y / (height - 1f)).ToBytes();
            pixels[(y * 4) + 0] = r;
            pixels[(y * 4) + 1] = g;
            pixels[(y * 4) + 2] = b;
            pixels[(y * 4) + 3] = a;
        }

        return new Texture(1, height, pixels);
    }
}
