using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>A screen's picture drawn with the engine and the icon font: an amber medallion with a glyph inside glass halos and a few sparkles, scaled to the largest square its band holds.</summary>
public sealed class Illustration : Component, IRectSizeListener
{
    /// <summary>"Art": the drawing, built at its design size and scaled as a whole.</summary>
    public const string ART = "Art";

    /// <summary>Side of the drawing at scale 1, in units.</summary>
    public const float DESIGN_SIDE = 480;

    private const string _STAR = "\uf005";

    private static readonly IReadOnlyList<(Vector2 At, float Side, bool Star, int Tone)> _SPARKLES =
    [
        (new Vector2(-0.36f, -0.34f), 44, true, 0),
        (new Vector2(0.39f, -0.2f), 30, true, 1),
        (new Vector2(0.33f, 0.37f), 38, true, 0),
        (new Vector2(-0.42f, 0.22f), 20, false, 2),
        (new Vector2(0.12f, -0.46f), 16, false, 3),
        (new Vector2(-0.12f, 0.47f), 18, false, 1),
    ];

    private Node? _art;

    /// <summary>The largest scale the drawing takes, however large its band.</summary>
    public float MaxScale { get; set; } = 1f;

    /// <summary>The scale the drawing has now.</summary>
    public float Scale => _art?.RectTransform.LocalScale.X ?? 0;

    /// <summary>A band filling its parent between the insets, holding the picture of <paramref name="glyph"/> centred in it.</summary>
    public static Node Build(string name, string glyph, float left = 0, float top = 0, float right = 0, float bottom = 0, float maxScale = 1f)
    {
        var band = Ui.Stretched(name, left, top, right, bottom);
        var art = Ui.Placed(ART, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(DESIGN_SIDE));
        art.Add(_Disc("Halo", DESIGN_SIDE, FrameworkStyle.GLASS.WithAlpha(0.07f)));
        art.Add(_Disc("Ring", DESIGN_SIDE * 0.76f, FrameworkStyle.GLASS));
        var medal = _Disc("Medal", DESIGN_SIDE * 0.5f, FrameworkStyle.PRIMARY);
        medal.Add(Ui.IconChild(glyph, DESIGN_SIDE * 0.24f, FrameworkStyle.DARK_TEXT, name: "Glyph"));
        art.Add(medal);
        Color[] tones = [FrameworkStyle.LIGHT_TEXT, FrameworkStyle.PRIMARY, FrameworkStyle.POSITIVE, FrameworkStyle.NEGATIVE];
        for (var i = 0; i < _SPARKLES.Count; i++)
        {
            var (at, side, star, tone) = _SPARKLES[i];
            var sparkle = Ui.Placed("Sparkle" + i, new Vector2(0.5f), new Vector2(0.5f), at * DESIGN_SIDE, new Vector2(side));
            if (star)
            {
                sparkle.Add(Ui.IconChild(_STAR, side, tones[tone]));
            }
            else
            {
                Ui.AddImage(sparkle, tones[tone], side / 2, raycastTarget: false);
            }

            art.Add(sparkle);
        }

        band.Add(art);
        band.AddComponent<Illustration>(i => i.MaxScale = maxScale);
        return band;
    }

    /// <inheritdoc/>
    public void OnRectSizeChanged() => _Fit();

    /// <inheritdoc/>
    protected override void Awake()
    {
        _art = Node.Find(ART);
        _Fit();
    }

    private void _Fit()
    {
        _art ??= Node.Find(ART);
        if (_art == null)
        {
            return;
        }

        var rect = Node.RectTransform.Rect;
        var scale = Math.Clamp(MathF.Min(rect.Width, rect.Height) / DESIGN_SIDE, 0, MaxScale);
        _art.RectTransform.LocalScale = new Vector2(scale);
    }

    private static Node _Disc(string name, float side, Color color)
    {
        var disc = Ui.Placed(name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side));
        Ui.AddImage(disc, color, side / 2, raycastTarget: false);
        return disc;
    }
}
