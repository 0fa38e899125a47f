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
            context.AddTexture(local, Texture, SourceRect ?? Texture.Bounds, color, CornerRadius, _fillAmount);
        }
        else
        {
            context.AddRectangle(local, color, CornerRadius, _fillAmount);
        }
    }
}
