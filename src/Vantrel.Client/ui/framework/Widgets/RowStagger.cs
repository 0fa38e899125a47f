using System.Numerics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>On a list's column: rows added to it fade and grow in one after another, a short stagger apart, so a filled list arrives row by row instead of all at once; so do all its rows each time the list comes on screen again (its screen opens).</summary>
public sealed class RowStagger : Component
{
    /// <summary>Rows after this many in one batch appear together with it: a long list does not keep the player waiting for the rows below the fold.</summary>
    public const int STAGGERED_ROWS = 8;

    /// <summary>The scale a row grows from while it fades in.</summary>
    public const float START_SCALE = 0.96f;

    private readonly HashSet<Node> _known = [];
    private readonly List<Node> _batch = [];

    // The rows fading in now, with the tween and the alpha each ends at.
    private readonly Dictionary<Node, (Tween Tween, float Alpha)> _appearing = [];
    private int _seenChildren = -1;

    /// <summary>Lets every row in the list appear again, one after another, as when the list was filled (a screen that keeps its rows between visits calls it when it opens).</summary>
    public void Replay()
    {
        _known.Clear();
        _StaggerNewRows();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _known.Clear();
        _seenChildren = -1;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // The rows are looked at only when the list's children changed, not on every frame.
        if (_seenChildren != Node.ChildrenVersion)
        {
            _StaggerNewRows();
        }
    }

    private void _StaggerNewRows()
    {
        _seenChildren = Node.ChildrenVersion;
        _batch.Clear();
        foreach (var row in Node.Children)
        {
            if (row.ActiveSelf && _known.Add(row))
            {
                _batch.Add(row);
            }
        }

        // Rows that left the list are forgotten, so a pooled row placed again appears again.
        if (_known.Count > Node.Children.Count)
        {
            _known.RemoveWhere(r => r.Parent != Node);
        }

        if (_appearing.Count > 0)
        {
            foreach (var gone in _appearing.Keys.Where(r => r.Parent != Node).ToList())
            {
                _appearing.Remove(gone);
            }
        }

        for (var i = 0; i < _batch.Count; i++)
        {
            _Appear(_batch[i], Math.Min(i, STAGGERED_ROWS) * FrameworkStyle.ROW_STAGGER_SECONDS);
        }
    }

    private void _Appear(Node row, float delay)
    {
        var group = row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>();
        // A row already faded for its own reasons (a switched-off button) keeps that look at the end; a row caught
        // in the middle of its fade ends where that fade was going, not at the dim step it had reached.
        float alpha;
        if (_appearing.Remove(row, out var running))
        {
            running.Tween.Cancel();
            alpha = running.Alpha;
        }
        else
        {
            alpha = group.Alpha;
        }

        group.Alpha = 0;
        var tween = Engine.Tweens.Value(row, 0, 1, FrameworkStyle.ROW_APPEAR_SECONDS)
            .SetDelay(delay)
            .SetEase(Ease.OutQuad)
            .SetIgnoreTimeScale()
            .OnUpdate(v =>
            {
                group.Alpha = alpha * v;
                row.RectTransform.LocalScale = new Vector2(START_SCALE + ((1 - START_SCALE) * v));
            });
        tween.OnComplete(() => _appearing.Remove(row));
        _appearing[row] = (tween, alpha);
    }
}
