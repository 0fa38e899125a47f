using System.Numerics;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;

namespace Vantrel.Engine.Rendering;

/// <summary>What a graphic needs while it adds its commands: its node's transform to pixels, the inherited alpha and the draw list.</summary>
public sealed class RenderContext
{
    private Matrix3x2 _matrix;
    private float _scaleX;
    private float _scaleY;
    private float _rotation;

    internal RenderContext(DrawList list) => List = list;

    /// <summary>The list being built.</summary>
    public DrawList List { get; }

    /// <summary>The product of the canvas-group alphas above the node.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The current clip rectangle in pixels.</summary>
    public Rect Clip { get; internal set; }

    /// <summary>Pixels per canvas unit vertically at this node, for font sizes.</summary>
    public float PixelScale => _scaleY;

    /// <summary>Adds a filled, possibly rounded, radially filled and extra-rotated (degrees about its centre) rectangle given in node units.</summary>
    public void AddRectangle(Rect local, Color color, float cornerRadius = 0, float fillAmount = 1, float extraRotation = 0)
    {
        var cmd = Shape(DrawCommandKind.Rectangle, local, color, cornerRadius, fillAmount);
        cmd.Rotation += extraRotation;
        List.Add(cmd);
    }

    /// <summary>Adds a textured rectangle given in node units, tinted by the colour.</summary>
    public void AddTexture(Rect local, Texture texture, Rect source, Color tint, float cornerRadius = 0, float fillAmount = 1)
    {
        var cmd = Shape(DrawCommandKind.Texture, local, tint, cornerRadius, fillAmount);
        cmd.Texture = texture;
        cmd.SourceRect = source;
        List.Add(cmd);
    }

    /// <summary>Adds one line of text whose line box starts at the node-unit position.</summary>
    public void AddText(string line, Font font, float size, Vector2 topLeft, float width, Color color)
    {
        var p = Vector2.Transform(topLeft, _matrix);
        var px = size * _scaleY;
        List.Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text,
            Bounds = new Rect(p.X, p.Y, width * _scaleX, font.LineHeight * px),
            Color = color.WithAlpha(color.A * Alpha),
            Text = line,
            Font = font,
            FontSize = px,
            Baseline = p.Y + (font.Ascent * px),
            FillAmount = 1,
        });
    }

    internal void Set(in Matrix3x2 matrix, float alpha)
    {
        _matrix = matrix;
        Alpha = alpha;
        _scaleX = MathF.Sqrt((matrix.M11 * matrix.M11) + (matrix.M12 * matrix.M12));
        _scaleY = MathF.Sqrt((matrix.M21 * matrix.M21) + (matrix.M22 * matrix.M22));
        _rotation = matrix.M12 == 0 ? 0 : MathF.Atan2(matrix.M12, matrix.M11) * 180f / MathF.PI;
    }

    internal Rect ToPixels(Rect local) => RectTransform.TransformBounds(Matrix3x2.CreateTranslation(local.X, local.Y) * _matrix, local.Width, local.Height);

    private DrawCommand Shape(DrawCommandKind kind, Rect local, Color color, float cornerRadius, float fillAmount)
    {
        var c = Vector2.Transform(local.Center, _matrix);
        var w = local.Width * _scaleX;
        var h = local.Height * _scaleY;
        return new DrawCommand
        {
            Kind = kind,
            Bounds = new Rect(c.X - (w * 0.5f), c.Y - (h * 0.5f), w, h),
            Rotation = _rotation,
            Color = color.WithAlpha(color.A * Alpha),
            CornerRadius = cornerRadius * MathF.Min(_scaleX, _scaleY),
            FillAmount = fillAmount,
        };
    }
}
