using System.Numerics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.Games;

/// <summary>Grows the rows of its "RoomItemsList" child one after another each time it is enabled.</summary>
public sealed class RoomItemsSublist : Component
{
    /// <summary>"RoomItemsList": the child whose rows grow.</summary>
    public const string ROOM_ITEMS_LIST = "RoomItemsList";

    /// <summary>Seconds one row grows, and the delay step between rows.</summary>
    public const float ITEM_TIME = 0.1f;

    /// <summary>Seconds the whole list grows in <see cref="Tween1"/>.</summary>
    public const float LIST_TIME = 0.4f;

    /// <summary>Delay of <see cref="Tween1"/>.</summary>
    public const float LIST_DELAY = 0.3f;

    private Node? _roomItemsList;

    /// <summary>Grows the whole "RoomItemsList" from a flat line to its own height in 0.4 s after 0.3 s.</summary>
    public void Tween1()
    {
        var list = _FindList();
        if (list != null)
        {
            _Grow(list, LIST_DELAY, LIST_TIME);
        }
    }

    /// <summary>Grows every row of the list from a flat line to its own height (0.1 s, ease-in-out quad), row i after 0.1 × (i + 1) s.</summary>
    protected override void OnEnable()
    {
        var list = _FindList();
        if (list == null)
        {
            return;
        }

        var i = 0;
        foreach (var row in list.Children)
        {
            _Grow(row, ITEM_TIME * (i + 1), ITEM_TIME);
            i++;
        }
    }

    private Node? _FindList() => _roomItemsList ??= Node.Find(ROOM_ITEMS_LIST);

    private void _Grow(Node node, float delay, float duration)
    {
        var scale = node.RectTransform.LocalScale;
        var height = scale.Y;
        Engine.Tweens.Cancel(node);
        node.RectTransform.LocalScale = new Vector2(scale.X, 0);
        Engine.Tweens.Value(node, 0, height, duration)
            .SetDelay(delay)
            .SetEase(Ease.InOutQuad)
            .OnUpdate(v => node.RectTransform.LocalScale = new Vector2(node.RectTransform.LocalScale.X, v));
    }
}
