using Vantrel.Engine.Mathematics;

namespace Vantrel.Client.Quiz;

/// <summary>The face of each of the twelve categories: one colour and one icon, used on its choice card, question chip and result rows.</summary>
public static class CategoryLook
{
    /// <summary>Icon glyph of the mixed final: a shuffle.</summary>
    public const string ICON_MIXED = "\uf074";

    private static readonly IReadOnlyList<(Color Color, string Glyph)> _FACES =
    [
        (Color.FromHex("#2E86DE"), "\uf0ac"),
        (Color.FromHex("#A0522D"), "\uf66f"),
        (Color.FromHex("#27AE60"), "\uf1e3"),
        (Color.FromHex("#E84393"), "\uf001"),
        (Color.FromHex("#8E44AD"), "\uf008"),
        (Color.FromHex("#00A8B5"), "\uf0c3"),
        (Color.FromHex("#4CAF50"), "\uf06c"),
        (Color.FromHex("#E67E22"), "\uf2e7"),
        (Color.FromHex("#3F51B5"), "\uf031"),
        (Color.FromHex("#C0392B"), "\uf53f"),
        (Color.FromHex("#F39C12"), "\uf024"),
        (Color.FromHex("#607D8B"), "\uf013"),
    ];

    /// <summary>The colour of the category with this id (ids past twelve wrap around; none gives the violet of the background).</summary>
    public static Color ColorOf(int? categoryId) =>
        categoryId is { } id && id > 0 ? _FACES[(id - 1) % _FACES.Count].Color : UI.Framework.FrameworkStyle.BACKGROUND_BOTTOM;

    /// <summary>The icon glyph of the category with this id (none gives the mixed final's shuffle).</summary>
    public static string GlyphOf(int? categoryId) =>
        categoryId is { } id && id > 0 ? _FACES[(id - 1) % _FACES.Count].Glyph : ICON_MIXED;
}
