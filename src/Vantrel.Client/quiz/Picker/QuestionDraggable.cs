using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>The picker's handle: follows the pointer inside the drag bounds while held and snaps to the selected row when let go.</summary>
public sealed class QuestionDraggable : Component, IPointerDownHandler, IDragHandler
{
    private RectTransform? _rectTransform;
    private CanvasGroup? _canvasGroup;
    private bool _isBeingDragged;
    private QuestionDragSelectionItem? _dragSelectionItem;

    /// <summary>True while the player holds the handle (or a row).</summary>
    public bool isBeingDragged => _isBeingDragged;

    /// <summary>Remembers its picker, its rectangle and its input group.</summary>
    public void Init(QuestionDragSelectionItem dragSelectionItem)
    {
        _dragSelectionItem = dragSelectionItem;
        _rectTransform = Node.RectTransform;
        _canvasGroup = Node.GetComponent<CanvasGroup>();
    }

    /// <summary>Puts the handle at the top of the drag bounds, where it is horizontally.</summary>
    public void SetToInitialPosition()
    {
        var bounds = _dragSelectionItem?.dragBounds;
        if (bounds == null || _rectTransform == null)
        {
            return;
        }

        Engine.RunLayout();
        var top = Vector2.Transform(new Vector2(0, _Height / 2), bounds.GetWorldMatrix());
        _MoveToWorldY(top.Y);
    }

    /// <summary>Starts a drag from a row: the handle jumps to the selected row and the rows beneath take the pointer.</summary>
    public void BeginFakeDrag()
    {
        _StartDrag();
        var target = _dragSelectionItem?.selectedQuestionDropTarget;
        if (target != null)
        {
            _SnapTo(target);
        }

        _dragSelectionItem?.HighlightSelectedQuestionDropTarget();
    }

    /// <summary>Lets go: the handle takes input again, snaps to the selected row and the row is picked.</summary>
    public void EndDrag()
    {
        _isBeingDragged = false;
        _SetCatchesInput(true);
        var target = _dragSelectionItem?.selectedQuestionDropTarget;
        if (target != null)
        {
            _SnapTo(target);
        }

        _dragSelectionItem?.HighlightSelectedQuestionDropTarget();
        _dragSelectionItem?.HandleQuestionSelected();
    }

    /// <summary>Picks the handle up.</summary>
    public void OnPointerDown(PointerEvent e) => _StartDrag();

    /// <summary>Keeps the drag for the handle, so the list does not scroll under it.</summary>
    public void OnDrag(PointerEvent e)
    {
    }

    /// <summary>While held, follows the pointer vertically inside the bounds; once released, ends the drag.</summary>
    protected override void Update()
    {
        if (!_isBeingDragged)
        {
            return;
        }

        if (!Engine.Input.PointerDown)
        {
            EndDrag();
            return;
        }

        var bounds = _dragSelectionItem?.dragBounds;
        if (bounds == null || !Matrix3x2.Invert(bounds.GetWorldMatrix(), out var toBounds))
        {
            return;
        }

        var local = Vector2.Transform(Engine.Input.PointerPosition, toBounds);
        var half = _Height / 2;
        var y = Math.Clamp(local.Y, half, MathF.Max(half, bounds.Rect.Height - half));
        _MoveToWorldY(Vector2.Transform(new Vector2(local.X, y), bounds.GetWorldMatrix()).Y);
    }

    private float _Height => _rectTransform?.Rect.Height ?? 0;

    private void _StartDrag()
    {
        _isBeingDragged = true;
        _SetCatchesInput(false);
    }

    // Without catching the pointer, the rows beneath the held handle are told when the pointer enters them.
    private void _SetCatchesInput(bool catches)
    {
        if (_canvasGroup == null)
        {
            return;
        }

        ViewsManager.Instance.ChangeCanvasGroupInteraction(_canvasGroup, catches);
        _canvasGroup.BlocksRaycasts = catches;
    }

    private void _SnapTo(QuestionDropTarget target)
    {
        Engine.RunLayout();
        var row = target.Node.RectTransform;
        _MoveToWorldY(Vector2.Transform(new Vector2(0, row.Rect.Height / 2), row.GetWorldMatrix()).Y);
    }

    // The handle's centre goes to a screen height; it keeps its place across the list.
    private void _MoveToWorldY(float worldY)
    {
        var parent = Node.Parent;
        if (_rectTransform == null || parent == null || !Matrix3x2.Invert(parent.RectTransform.GetWorldMatrix(), out var toParent))
        {
            return;
        }

        var local = Vector2.Transform(new Vector2(0, worldY), toParent);
        var pivotOffset = (_rectTransform.Pivot.Y - 0.5f) * _Height;
        _rectTransform.AnchoredPosition = _rectTransform.AnchoredPosition with { Y = local.Y - (_rectTransform.AnchorMin.Y * parent.RectTransform.Rect.Height) + pivotOffset };
    }
}
