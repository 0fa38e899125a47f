using Vantrel.Engine.Graphics;

namespace Vantrel.Client.UI.Framework;

/// <summary>Small helpers on graphics.</summary>
public static class GraphicExtensionMethods
{
    /// <summary>Keeps the graphic's red, green and blue and sets its alpha to <paramref name="a"/>.</summary>
    public static void ApplyAlpha(this Graphic graphic, float a)
    {
        graphic.Color = graphic.Color.WithAlpha(a);
    }
}
