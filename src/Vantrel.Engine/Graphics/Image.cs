using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Graphics;

/// <summary>A rectangle in a colour or a tinted texture, with rounded corners and a radial fill (clockwise from the top).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The texture drawn, or null for a plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The texel rectangle of the texture; null means the whole texture.</summary>
    public Rect? SourceRect { get; set; }

    /// <summary>Corner radius in canvas units; half the smaller side gives a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When true a texture keeps its proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The drawn fraction from 0 to 1, clockwise from twelve o'clock.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <inheritdoc/>
    protected internal override void Populate(RenderContext context)
    {
        var color = FinalColor;
        if (color.A <= 0 || _fillAmount <= 0)
        {
            return;
        }

        var rect = Node.RectTransform.Rect;
        var local = new Rect(0, 0, rect.Width, rect.Height);
        if (Texture != null)
        {
            var source = SourceRect ?? Texture.Bounds;
            if (PreserveAspect && source.Width > 0 && source.Height > 0)
            {
                local = Fit(local, source.Width / source.Height);
            }

            context.AddTexture(local, Texture, source, color, CornerRadius, _fillAmount);
        }
        else
        {
            context.AddRectangle(local, color, CornerRadius, _fillAmount);
        }
    }

    private static Rect Fit(Rect area, float aspect)
    {
        if (area.Width / area.Height > aspect)
        {
            var w = area.Height * aspect;
            return new Rect(area.X + ((area.Width - w) / 2), area.Y, w, area.Height);
        }

        var h = area.Width / aspect;
        return new Rect(area.X, area.Y + ((area.Height - h) / 2), area.Width, h);
    }
}
