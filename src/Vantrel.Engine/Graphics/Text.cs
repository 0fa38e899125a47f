using System.Numerics;
using Vantrel.Engine.Fonts;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Graphics;

/// <summary>A string drawn in one font, size and colour, aligned in the node's rectangle, optionally wrapped at its width.</summary>
public sealed class Text : Graphic, ILayoutSource, IRectSizeListener
{
    private readonly List<TextLine> _lines = [];
    private readonly List<string> _lineStrings = [];
    private readonly List<TextLine> _measureScratch = [];
    private string _content = string.Empty;
    private Font? _font;
    private float _fontSize = 40f;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private bool _linesValid;
    private float _linesWidth = float.NaN;

    /// <summary>The text shown.</summary>
    public string Content
    {
        get => _content;
        set => SetLayoutField(ref _content, value ?? string.Empty);
    }

    /// <summary>The font; null uses the engine's body font.</summary>
    public Font? Font
    {
        get => _font;
        set => SetLayoutField(ref _font, value);
    }

    /// <summary>The size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayoutField(ref _fontSize, value);
    }

    /// <summary>True to break lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetLayoutField(ref _wrap, value);
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutField(ref _lineSpacing, value);
    }

    /// <summary>Where the block of lines sits in the rectangle.</summary>
    public Alignment Alignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Shifts the drawn lines left by this many canvas units; input fields use it to keep the caret in view.</summary>
    public float HorizontalScroll { get; set; }

    /// <summary>Whether lines below the rectangle are drawn.</summary>
    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The font actually used.</summary>
    public Font ResolvedFont => _font ?? Node?.Engine?.Fonts.Body ?? FontLibrary.Shared.Body;

    /// <summary>The distance between two lines' tops in canvas units.</summary>
    public float LineHeight => ResolvedFont.LineHeight * _fontSize * _lineSpacing;

    /// <summary>The lines for the current rectangle width.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLines(Node.RectTransform.Rect.Width);
            return _lines;
        }
    }

    /// <inheritdoc/>
    public Vector2 GetPreferredSize(float width)
    {
        var font = ResolvedFont;
        var scratch = _measureScratch;
        TextLayouter.Layout(_content, font, _fontSize, width, _wrap, scratch);
        float w = 0;
        foreach (var line in scratch)
        {
            w = MathF.Max(w, line.Width);
        }

        return new Vector2(w, scratch.Count * LineHeight);
    }

    /// <inheritdoc/>
    public void OnRectSizeChanged()
    {
        // Only the width changes where lines break.
        if (Node.RectTransform.Rect.Width != _linesWidth)
        {
            _linesValid = false;
        }
    }

    /// <inheritdoc/>
    protected internal override void Populate(RenderContext context)
    {
        var color = FinalColor;
        if (color.A <= 0 || _content.Length == 0)
        {
            return;
        }

        var rect = Node.RectTransform.Rect;
        EnsureLines(rect.Width);
        var font = ResolvedFont;
        var lineHeight = LineHeight;
        var count = _lines.Count;
        if (VerticalOverflow == TextOverflow.Truncate)
        {
            count = Math.Min(count, (int)MathF.Floor((rect.Height + 0.001f) / lineHeight));
        }

        var blockHeight = count * lineHeight;
        var y = (rect.Height - blockHeight) * Alignment.Vertical();
        var h = Alignment.Horizontal();
        for (var i = 0; i < count; i++)
        {
            var line = _lines[i];
            if (line.Length > 0)
            {
                var x = ((rect.Width - line.Width) * h) - HorizontalScroll;
                context.AddText(_lineStrings[i], font, _fontSize, new Vector2(x, y), line.Width, color);
            }

            y += lineHeight;
        }
    }

    private void EnsureLines(float width)
    {
        if (_linesValid && (!_wrap || width == _linesWidth))
        {
            return;
        }

        TextLayouter.Layout(_content, ResolvedFont, _fontSize, width, _wrap, _lines);
        _lineStrings.Clear();
        foreach (var line in _lines)
        {
            _lineStrings.Add(line.Start == 0 && line.Length == _content.Length ? _content : _content.Substring(line.Start, line.Length));
        }

        _linesWidth = width;
        _linesValid = true;
    }

    private void SetLayoutField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _linesValid = false;
        if (Node != null && (Node.RectTransform.Fitter != null || Node.Parent?.RectTransform.Group != null))
        {
            Node.RectTransform.MarkContentDirty();
        }
    }
}
