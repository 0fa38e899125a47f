using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.UI.Framework;

/// <summary>Reveals the rows of its list one after another by growing their height, and hides them last row first.</summary>
public sealed class ExpandingListItem : Component
{
    /// <summary>Below this tween value a collapsing row is shown flat already.</summary>
    public const float _COLLAPSE_HIDE_THRESHOLD = 0.15f;

    /// <summary>Rows that each wait one step longer than the row before; the rows after them (below a full screen) grow with the last of them, so a list of hundreds is not still growing a minute later.</summary>
    public const int STAGGERED_ROWS = 12;

    private float _initialDelay;
    private float _delayBetweenItems;
    private float _itemExpandTime;
    private string _itemExpandAudioName = string.Empty;
    private Node? _collapsingItem;

    /// <summary>Raised when the last row has finished expanding, or at once for an empty list.</summary>
    public event Action? OnExpandCompleted;

    /// <summary>Raised when the first row has finished collapsing, or at once for an empty list.</summary>
    public event Action? OnCollapseCompleted;

    /// <summary>The row being collapsed now.</summary>
    public Node? collapsingItem => _collapsingItem;

    /// <summary>Stores the delay before the first row, the delay between rows, one row's duration and the sound played as each row starts expanding ("" for none).</summary>
    public void Init(float initialDelay, float delayBetweenItems, float itemExpandTime, string itemExpandAudioName)
    {
        _initialDelay = initialDelay;
        _delayBetweenItems = delayBetweenItems;
        _itemExpandTime = itemExpandTime;
        _itemExpandAudioName = itemExpandAudioName ?? string.Empty;
    }

    /// <summary>Flattens every row and grows each to full height in child order (ease-in-out quad), each of the first <see cref="STAGGERED_ROWS"/> rows starting later than the one before.</summary>
    public void Expand()
    {
        var rows = Node.Children.ToList();
        if (rows.Count == 0)
        {
            OnExpandCompleted?.Invoke();
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.RectTransform.LocalScale = new Vector2(1, 0);
            var tween = Engine.Tweens.Value(row, 0, 1, _itemExpandTime)
                .SetDelay(_initialDelay + (Math.Min(i, STAGGERED_ROWS) * _delayBetweenItems))
                .SetEase(Ease.InOutQuad)
                .OnStart(_PlayExpandSound)
                .OnUpdate(v => row.RectTransform.LocalScale = new Vector2(1, v));
            if (i == rows.Count - 1)
            {
                tween.OnComplete(() => OnExpandCompleted?.Invoke());
            }
        }
    }

    /// <summary>Collapses the rows from the last to the first (ease-in quad); a row shows flat once its value drops below 0.15.</summary>
    public void Collapse()
    {
        var rows = Node.Children.ToList();
        if (rows.Count == 0)
        {
            OnCollapseCompleted?.Invoke();
            return;
        }

        _collapsingItem = null;
        for (var k = 0; k < rows.Count; k++)
        {
            var row = rows[rows.Count - 1 - k];
            var tween = Engine.Tweens.Value(row, 1, 0, _itemExpandTime)
                .SetDelay(_initialDelay + (k * _delayBetweenItems))
                .SetEase(Ease.InQuad)
                .OnStart(_HandleCollapseTweenStarted)
                .OnUpdate(_ApplyCollapseValue);
            if (k == rows.Count - 1)
            {
                tween.OnComplete(() => OnCollapseCompleted?.Invoke());
            }
        }
    }

    /// <summary>Stops every running animation of the rows.</summary>
    public void HandleHideAnimationCompleted()
    {
        foreach (var row in Node.Children)
        {
            Engine.Tweens.Cancel(row);
        }
    }

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void PrepareForShow()
    {
    }

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void Show()
    {
    }

    /// <summary>Does nothing: the list is driven by its screen.</summary>
    public void Hide()
    {
    }

    private void _PlayExpandSound()
    {
        if (!string.IsNullOrEmpty(_itemExpandAudioName))
        {
            AudioManager.Instance.PlaySoundEffect(_itemExpandAudioName);
        }
    }

    private void _HandleCollapseTweenStarted()
    {
        var rows = Node.Children;
        if (_collapsingItem == null)
        {
            _collapsingItem = rows.Count > 0 ? rows[^1] : null;
            return;
        }

        // The row collapsing so far is handed over flat; the row before it takes over.
        var previous = _collapsingItem;
        previous.RectTransform.LocalScale = new Vector2(1, 0);
        var index = previous.SiblingIndex;
        _collapsingItem = index > 0 ? rows[index - 1] : null;
    }

    private void _ApplyCollapseValue(float value)
    {
        if (_collapsingItem != null)
        {
            _collapsingItem.RectTransform.LocalScale = new Vector2(1, value < _COLLAPSE_HIDE_THRESHOLD ? 0 : value);
        }
    }
}
