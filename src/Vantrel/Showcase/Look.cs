using System.Numerics;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Showcase;

/// <summary>The house style in code: colours, type sizes and small node builders the showcase screens share.</summary>
public static class Look
{
    /// <summary>Deep indigo, the top of the background.</summary>
    public static readonly Color Indigo = Color.FromHex("#1B1464");

    /// <summary>Violet, the bottom of the background.</summary>
    public static readonly Color Violet = Color.FromHex("#3B2A9E");

    /// <summary>Amber, primary buttons.</summary>
    public static readonly Color Amber = Color.FromHex("#FFB400");

    /// <summary>Dark ink for text on cards and buttons.</summary>
    public static readonly Color Ink = Color.FromHex("#1D1B4C");

    /// <summary>Positive accents.</summary>
    public static readonly Color Positive = Color.FromHex("#2ECC71");

    /// <summary>Negative accents.</summary>
    public static readonly Color Negative = Color.FromHex("#E74C3C");

    /// <summary>The corner radius of cards and rows.</summary>
    public const float CardRadius = 28;

    /// <summary>The outer margin.</summary>
    public const float Margin = 48;

    /// <summary>The spacing between blocks.</summary>
    public const float Spacing = 24;

    /// <summary>Type sizes in canvas units.</summary>
    public const float Header = 72, Title = 56, ButtonText = 48, Body = 40, Small = 32;

    /// <summary>Font Awesome codepoints of the icons in use.</summary>
    public const string IconBack = "\uf060", IconSettings = "\uf013", IconTrophy = "\uf091", IconCheck = "\uf00c";

    /// <summary>A vertical gradient texture from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture Gradient(Color top, Color bottom, int height = 256)
    {
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var (r, g, b, a) = Color.Lerp(top, bottom, y / (float)(height - 1)).ToBytes();
            pixels[(y * 4) + 0] = r;
            pixels[(y * 4) + 1] = g;
            pixels[(y * 4) + 2] = b;
            pixels[(y * 4) + 3] = a;
        }
        return new Texture(1, height, pixels);
    }

    /// <summary>A node placed at a fixed size and position from its parent's top-left corner.</summary>
    public static Node At(string name, float x, float y, float width, float height)
    {
        var node = new Node(name);
        node.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return node;
    }

    /// <summary>A node that fills its parent, inset by margins.</summary>
    public static Node Fill(string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var node = new Node(name);
        node.RectTransform.Stretch(left, top, right, bottom);
        return node;
    }

    /// <summary>Adds a coloured, rounded image to a node.</summary>
    public static Image Paint(this Node node, Color color, float radius = 0, bool raycast = false) =>
        node.AddComponent(new Image { Color = color, CornerRadius = radius, RaycastTarget = raycast });

    /// <summary>Adds a text to a node.</summary>
    public static Text Write(this Node node, string content, Font font, float size, Color color, Alignment alignment = Alignment.MiddleLeft, bool wrap = false) =>
        node.AddComponent(new Text { Content = content, Font = font, FontSize = size, Color = color, Alignment = alignment, Wrap = wrap, RaycastTarget = false });

    /// <summary>A white card with rounded corners over a soft shadow, stretched between the margins at a fixed top and height.</summary>
    public static Node Card(Node parent, string name, float top, float height)
    {
        // The shadow is a few widening, faint layers below the card, offset downward like light from above.
        for (var i = 5; i >= 1; i--)
        {
            var spread = i * 5f;
            var layer = Band($"{name}Shadow{i}", Margin - spread, top - spread + 14, height + (2 * spread));
            layer.Paint(new Color(0.03f, 0f, 0.1f, 0.1f), CardRadius + spread);
            layer.SetParent(parent);
        }
        var card = Band(name, Margin, top, height);
        card.Paint(Color.White, CardRadius);
        card.SetParent(parent);
        return card;
    }

    /// <summary>A node stretched across its parent with equal side insets, at a fixed top and height.</summary>
    public static Node Band(string name, float inset, float top, float height)
    {
        var node = new Node(name);
        node.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        node.RectTransform.SetOffsets(new Vector2(inset, top), new Vector2(-inset, top + height));
        return node;
    }

    /// <summary>A button with an amber (or given) rounded face and a centred capitalised label.</summary>
    public static Button PrimaryButton(Node parent, Node node, string label, FontLibrary fonts, float height, ColorBlock? colors = null)
    {
        var face = node.Paint(Color.White, height / 2, raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = colors ?? AmberButton;
        var text = Fill("Label");
        text.Write(label, fonts.Heavy, ButtonText, Ink, Alignment.MiddleCenter);
        text.SetParent(node);
        node.SetParent(parent);
        return button;
    }

    /// <summary>The colour states of an amber button.</summary>
    public static readonly ColorBlock AmberButton = new(
        Amber,
        Color.FromHex("#FFC633"),
        Color.FromHex("#D99800"),
        Color.FromHex("#FFC633"),
        Color.FromHex("#FFB40066"));
}
