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

    /// <summary>The state tints of the game's buttons: a hover that dims a touch, a press that darkens, no tint of their own when disabled (the whole button fades instead).</summary>
    public static readonly ColorBlock BUTTON_COLORS = new(
        Color.White,
        Color.FromBytes(243, 241, 255),
        Color.FromBytes(214, 208, 232),
        Color.White,
        Color.White,
        FadeDuration: FrameworkStyle.STATE_FADE_SECONDS);

    /// <summary>Makes the node a game button tinting <paramref name="face"/>: it sinks when pressed and fades as a whole when switched off.</summary>
    public static GameButton MakeButton(Node node, Graphic face, Transition transition = Transition.ColorTint)
    {
        node.AddComponent<CanvasGroup>();
        return node.AddComponent<GameButton>(b =>
        {
            b.TargetGraphic = face;
            b.Colors = BUTTON_COLORS;
            b.Transition = transition;
        });
    }

    /// <summary>An amber primary button with a capitalised label child "Text"; its face is shaded to a darker lip at the bottom, so it reads as something to press.</summary>
    public static Button PrimaryButton(Node node, string label)
    {
        var image = AddImage(node, FrameworkStyle.PRIMARY, node.RectTransform.SizeDelta.Y / 2);
        image.Texture = ButtonShade();
        node.Add(TextChild(label, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.DARK_TEXT, heavy: true));
        return MakeButton(node, image);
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
        return MakeButton(node, outline);
    }

    /// <summary>A round icon button of the top bar.</summary>
    public static Button IconButton(Node node, string glyph)
    {
        var image = AddImage(node, FrameworkStyle.GLASS, node.RectTransform.SizeDelta.X / 2);
        node.Add(IconChild(glyph, node.RectTransform.SizeDelta.X * 0.5f, FrameworkStyle.LIGHT_TEXT));
        return MakeButton(node, image);
    }

    /// <summary>A white card with a soft shadow below it; content goes into the returned card node.</summary>
    public static Node Card(Node parent, string name, Vector2 size)
    {
        var shadow = Placed(name + "Shadow", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, FrameworkStyle.SHADOW_MEDIUM), size);
        SoftShadow(shadow, FrameworkStyle.CARD_RADIUS, FrameworkStyle.SHADOW_MEDIUM);
        parent.Add(shadow);
        var card = Placed(name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        parent.Add(card);
        return card;
    }

    /// <summary>A soft shadow for a card: same placement, a little lower, with a blurred edge; add it to the parent just before the card.</summary>
    public static Node ShadowFor(Node card, float level = FrameworkStyle.SHADOW_MEDIUM)
    {
        var source = card.RectTransform;
        var shadow = new Node(card.Name + "Shadow");
        var rt = shadow.RectTransform;
        rt.SetAnchors(source.AnchorMin, source.AnchorMax);
        rt.Pivot = source.Pivot;
        rt.SetOffsets(source.OffsetMin + new Vector2(0, level), source.OffsetMax + new Vector2(0, level));
        SoftShadow(shadow, FrameworkStyle.CARD_RADIUS, level);
        return shadow;
    }

    /// <summary>Fills a node with a shadow whose edge fades out over <paramref name="spread"/> units: a few nested, faint rounded layers.</summary>
    public static void SoftShadow(Node node, float radius, float spread)
    {
        const int layers = 4;
        for (var i = 0; i < layers; i++)
        {
            // Outer layers are wider and fainter; together they build a soft falloff toward the edge.
            var grow = spread * (1f - (i / (float)layers));
            var layer = Stretched("Layer" + i, -grow, -grow * 0.5f, -grow, -grow);
            AddImage(layer, FrameworkStyle.SHADOW.WithAlpha(FrameworkStyle.SHADOW.A / layers), radius + grow, raycastTarget: false);
            node.Add(layer);
        }
    }

    /// <summary>A child "Icon" showing the loader's ring: an arc with a fading tail, drawn centred so it turns in place about its middle.</summary>
    public static Node SpinnerChild(Color color, string name = "Icon")
    {
        var node = Stretched(name);
        node.AddComponent<Image>(i =>
        {
            i.Texture = ClientContext.CachedPicture("Ui.SpinnerRing", _DrawSpinnerRing);
            i.Color = color;
            i.RaycastTarget = false;
        });
        return node;
    }

    private static Texture _DrawSpinnerRing()
    {
        const int n = 128;
        const float outer = 60f;
        const float inner = 46f;
        var pixels = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var dx = x + 0.5f - (n / 2f);
                var dy = y + 0.5f - (n / 2f);
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                var ring = Math.Clamp(MathF.Min(outer - distance, distance - inner) + 0.5f, 0, 1);

                // The head of the arc sits at twelve o'clock; the tail fades out anticlockwise over three quarters of a turn.
                var turn = (MathF.Atan2(dx, -dy) / (2 * MathF.PI)) + 1;
                var tail = Math.Clamp(((turn % 1) - 0.25f) / 0.75f, 0, 1);
                var i = ((y * n) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(ring * tail * tail * 255);
            }
        }

        return new Texture(n, n, pixels);
    }

    /// <summary>"FocusRing": the child that rings a focused widget.</summary>
    public const string FOCUS_RING = "FocusRing";

    /// <summary>Shows or hides the ring round a focused widget, a little outside its edge (<paramref name="gap"/> units; negative lays it just inside, for a widget that clips what it holds, as a field does), made the first time it is shown; <paramref name="radius"/> is the widget's corner radius (a pill when null).</summary>
    public static void ShowFocusRing(Node node, bool visible, float? radius = null, float gap = 10)
    {
        var ring = node.Find(FOCUS_RING);
        if (ring == null && visible)
        {
            var size = node.RectTransform.SizeDelta;
            ring = Stretched(FOCUS_RING, -gap, -gap, -gap, -gap);
            ring.AddComponent<Image>(i =>
            {
                i.Texture = FocusRing(size.X + (2 * gap), size.Y + (2 * gap), radius + gap);
                i.Color = FrameworkStyle.FOCUS_RING;
                i.RaycastTarget = false;
            });
            node.Add(ring);
        }

        ring?.SetActive(visible);
    }

    /// <summary>A field: white, rounded, with a placeholder "Viewport/Placeholder" and the typed text "Viewport/Text", clipped inside the inset; a password field shows dots. Focused, it turns warm and shows the focus ring.</summary>
    public static InputField Field(Node node, string placeholder, bool password = false)
    {
        var face = AddImage(node, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);

        // The texts sit in a clipped viewport inside the inset: a long entry is cut there (and scrolls to the caret
        // while typing) instead of running across the rounded edge. The viewport reaches a little past the text on
        // both sides, so the caret is whole at either end of the line.
        const float edge = FIELD_TEXT_INSET - FrameworkStyle.SPACE_XS;
        var viewport = Stretched("Viewport", edge, 0, edge, 0);
        viewport.AddComponent<RectMask>();
        node.Add(viewport);
        var hint = TextChild(placeholder, FrameworkStyle.BODY_SIZE, FrameworkStyle.PLACEHOLDER_TEXT, Alignment.MiddleLeft, name: "Placeholder");
        hint.RectTransform.Stretch(FrameworkStyle.SPACE_XS, 0, FrameworkStyle.SPACE_XS, 0);
        viewport.Add(hint);
        var text = TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft);
        text.RectTransform.Stretch(FrameworkStyle.SPACE_XS, 0, FrameworkStyle.SPACE_XS, 0);
        viewport.Add(text);
        var field = node.AddComponent<InputField>(f =>
        {
            f.TargetGraphic = face;
            f.Colors = new ColorBlock(Color.White, Color.FromBytes(246, 245, 255), Color.FromBytes(236, 234, 250), FrameworkStyle.FIELD_FOCUSED, Color.FromBytes(255, 255, 255, 200));
            f.TextComponent = text.GetComponent<Text>();
            f.Placeholder = hint.GetComponent<Text>();
            if (password)
            {
                f.ContentType = InputContentType.Password;
                f.MaskCharacter = '•';
            }
        });
        // The field clips its text to its face, so its ring lies just inside the edge.
        node.AddComponent<FocusRingItem>(r => r.Gap = -2);
        return field;
    }

    /// <summary>Units between a field's edge and its text.</summary>
    public const float FIELD_TEXT_INSET = 40;

    /// <summary>A ring 6 units wide round a rounded rectangle of the given size, its corners <paramref name="radius"/> round (a pill, half the shorter side, when null), drawn once per size.</summary>
    public static Texture FocusRing(float width, float height, float? radius = null)
    {
        var w = Math.Max(8, (int)MathF.Round(width));
        var h = Math.Max(8, (int)MathF.Round(height));
        var r = (int)MathF.Round(Math.Clamp(radius ?? (Math.Min(w, h) / 2f), 0, Math.Min(w, h) / 2f));
        return ClientContext.CachedPicture($"Ui.FocusRing.{w}x{h}r{r}", () => _DrawFocusRing(w, h, r));
    }

    private static Texture _DrawFocusRing(int w, int h, float radius)
    {
        const float thickness = 6;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Distance inwards from the outline: the straight sides, or the quarter circles at the corners.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var corner = new Vector2(Math.Clamp(p.X, radius, w - radius), Math.Clamp(p.Y, radius, h - radius));
                var d = radius > 0 && corner != p
                    ? radius - Vector2.Distance(p, corner)
                    : MathF.Min(MathF.Min(p.X, w - p.X), MathF.Min(p.Y, h - p.Y));
                var alpha = Math.Clamp(MathF.Min(d, thickness - d) + 0.5f, 0, 1);
                var i = ((y * w) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255);
            }
        }

        return new Texture(w, h, pixels);
    }

    /// <summary>The shading of a button face, multiplied by its colour: the face keeps its exact colour, with a darker lip along the bottom edge.</summary>
    public static Texture ButtonShade() => ClientContext.CachedPicture("Ui.ButtonShade", _DrawButtonShade);

    private static Texture _DrawButtonShade()
    {
        const int height = 64;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            var shade = t > 0.88f ? 0.8f : 1f;
            var v = (byte)MathF.Round(shade * 255);
            pixels[(y * 4) + 0] = v;
            pixels[(y * 4) + 1] = v;
            pixels[(y * 4) + 2] = v;
            pixels[(y * 4) + 3] = 255;
        }

        return new Texture(1, height, pixels);
    }

    /// <summary>Soft ends for a scrolling list on the background: a node over <paramref name="scroll"/> whose top strip (and bottom strip, unless its fraction is null) fades the rows into the background, so a half-visible row reads as "there is more"; the fractions say where on the screen's height each strip lies.</summary>
    public static Node ListEdgeFades(Node scroll, float topFraction, float? bottomFraction)
    {
        var source = scroll.RectTransform;
        var fades = new Node(scroll.Name + "Fades");
        var rt = fades.RectTransform;
        rt.SetAnchors(source.AnchorMin, source.AnchorMax);
        rt.Pivot = source.Pivot;
        rt.SetOffsets(source.OffsetMin, source.OffsetMax);

        // The strips take the background's colour where they lie on the screen; the gradient is gentle enough
        // that a fixed estimate of their height on the screen leaves no visible band.
        var top = Stretched("TopFade");
        top.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        top.RectTransform.SetOffsets(new Vector2(-MathF.Abs(source.OffsetMin.X), 0), new Vector2(MathF.Abs(source.OffsetMax.X), FrameworkStyle.SPACE_S + FrameworkStyle.SPACING));
        top.AddComponent<Image>(i =>
        {
            i.Texture = ClientContext.CachedPicture("Ui.FadeDown", () => _DrawFade(true));
            i.Color = Color.Lerp(FrameworkStyle.BACKGROUND_TOP, FrameworkStyle.BACKGROUND_BOTTOM, topFraction);
            i.RaycastTarget = false;
        });
        fades.Add(top);
        if (bottomFraction is not { } lower)
        {
            return fades;
        }

        var bottom = Stretched("BottomFade");
        bottom.RectTransform.SetAnchors(new Vector2(0, 1), Vector2.One);
        bottom.RectTransform.SetOffsets(new Vector2(-MathF.Abs(source.OffsetMin.X), -FrameworkStyle.SPACE_XL), new Vector2(MathF.Abs(source.OffsetMax.X), 0));
        bottom.AddComponent<Image>(i =>
        {
            i.Texture = ClientContext.CachedPicture("Ui.FadeUp", () => _DrawFade(false));
            i.Color = Color.Lerp(FrameworkStyle.BACKGROUND_TOP, FrameworkStyle.BACKGROUND_BOTTOM, lower);
            i.RaycastTarget = false;
        });
        fades.Add(bottom);
        return fades;
    }

    private static Texture _DrawFade(bool opaqueAtTop)
    {
        const int height = 64;
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            var alpha = opaqueAtTop ? 1 - t : t;

            // Eased so the strip melts into the rows instead of ending in a line.
            alpha = alpha * alpha * (3 - (2 * alpha));
            pixels[(y * 4) + 0] = 255;
            pixels[(y * 4) + 1] = 255;
            pixels[(y * 4) + 2] = 255;
            pixels[(y * 4) + 3] = (byte)MathF.Round(alpha * 255);
        }

        return new Texture(1, height, pixels);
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
