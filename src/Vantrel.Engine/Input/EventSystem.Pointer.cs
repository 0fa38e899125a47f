/*
 * Turns the pointer state that Dispatch gathers into callbacks on scene components. Dispatch calls
 * UpdateHover first, then Press, Move or Release, replaying queued button changes before the
 * frame's final state. Press stores the handlers it finds, Move and Release work on those stored
 * handlers, and Release drops them. The callbacks share the one _pointer object, which is
 * overwritten as dispatch goes on.
 */
using System.Numerics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Input;

public sealed partial class EventSystem
{
    private void Press(Node? hit, Vector2 pos)
    {
        _pointer.PressPosition = pos;
        PressedPath = hit?.Path;
        ClickedPath = null;
        _pointer.Dragging = false;
        IsDragging = false;
        _pressHandler = null;
        _clickCandidate = null;
        _dragHandler = null;
        var select = hit == null ? null : Find<ISelectHandler>(hit);
        // The nearest select handler decides alone: if it refuses focus, or nothing was hit, the
        // old selection is cleared and no ancestor is tried.
        SetSelected(select != null && select.CanSelect ? select : null);
        if (hit == null)
        {
            return;
        }

        var downHandler = Find<IPointerDownHandler>(hit);
        _pressHandler = downHandler as Component;
        _clickCandidate = Find<IPointerClickHandler>(hit) as Component;
        _dragHandler = Find<IDragHandler>(hit) as Component;
        downHandler?.OnPointerDown(_pointer);
    }

    private void Move(Vector2 pos)
    {
        if (_dragHandler == null || _dragHandler.IsDestroyed)
        {
            return;
        }

        // Straight-line distance from the press point counts: with threshold 10, going from (100,
        // 100) to (106, 108) is exactly 10 and starts the drag. Moving back does not end it.
        if (!IsDragging && Vector2.Distance(pos, _pointer.PressPosition) >= DragThreshold)
        {
            IsDragging = true;
            _pointer.Dragging = true;
            // Without a candidate, Release cannot click, so a drag never ends in a click.
            _clickCandidate = null;
            (_dragHandler as IBeginDragHandler)?.OnBeginDrag(_pointer);
        }

        if (IsDragging && _pointer.Delta != Vector2.Zero)
        {
            ((IDragHandler)_dragHandler).OnDrag(_pointer);
        }
    }

    private void Release(Node? hit)
    {
        if (_pressHandler is IPointerUpHandler up && !_pressHandler.IsDestroyed)
        {
            up.OnPointerUp(_pointer);
        }

        // The handler is looked up again from the release point, so press and release may hit
        // different children of one clickable node.
        if (_clickCandidate != null && hit != null && Find<IPointerClickHandler>(hit) == _clickCandidate && _clickCandidate.IsActiveAndEnabled)
        {
            ClickedPath = _clickCandidate.Node.Path;
            ((IPointerClickHandler)_clickCandidate).OnPointerClick(_pointer);
        }

        if (IsDragging && _dragHandler is IEndDragHandler end && !_dragHandler.IsDestroyed)
        {
            end.OnEndDrag(_pointer);
        }

        IsDragging = false;
        _pointer.Dragging = false;
        _pressHandler = null;
        _clickCandidate = null;
        _dragHandler = null;
    }

    private void UpdateHover(Node? hit)
    {
        _hoverScratch.Clear();
        for (var n = hit; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerEnterHandler or IPointerExitHandler)
                {
                    _hoverScratch.Add(components[i]);
                }
            }
        }

        for (var i = 0; i < _hovered.Count; i++)
        {
            var c = _hovered[i];
            // Exits run before enters, both against the old _hovered list. A parent of both the
            // old and new hit is in both lists and gets neither call.
            if (!_hoverScratch.Contains(c) && c is IPointerExitHandler exit && !c.IsDestroyed)
            {
                exit.OnPointerExit(_pointer);
            }
        }

        for (var i = 0; i < _hoverScratch.Count; i++)
        {
            var c = _hoverScratch[i];
            if (!_hovered.Contains(c) && c is IPointerEnterHandler enter)
            {
                enter.OnPointerEnter(_pointer);
            }
        }

        _hovered.Clear();
        _hovered.AddRange(_hoverScratch);
    }
}
