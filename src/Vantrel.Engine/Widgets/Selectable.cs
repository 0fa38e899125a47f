using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

/// <summary>Base of interactive widgets: interactable switch, state colours on a target graphic, hover, press and focus.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasFocus;
    private Graphic? _targetGraphic;

    /// <summary>The widget's own interactable switch; canvas groups above can also switch it off.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                RefreshState(false);
            }
        }
    }

    /// <summary>The state colours.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>How the state is shown.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted by the state; defaults to the graphic on the same node.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Node?.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState { get; private set; }

    /// <summary>True when the widget and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => _interactable && Node != null && CanvasGroup.AllowsInteraction(Node);

    /// <inheritdoc/>
    public virtual bool CanSelect => IsActiveAndEnabled && IsInteractable();

    /// <inheritdoc/>
    public virtual bool TakesTabFocus => false;

    /// <summary>True while the widget holds the focus.</summary>
    public bool HasFocus => _hasFocus;

    /// <summary>Recomputes the state, for example after a canvas group above changed.</summary>
    public void RefreshState(bool instant)
    {
        var state = ComputeState();
        if (state == CurrentState && !instant)
        {
            return;
        }

        CurrentState = state;
        DoStateTransition(state, instant);
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEvent e)
    {
        _pointerDown = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEvent e)
    {
        _pointerDown = false;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public void OnPointerEnter(PointerEvent e)
    {
        _pointerInside = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public void OnPointerExit(PointerEvent e)
    {
        _pointerInside = false;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnSelect()
    {
        _hasFocus = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnDeselect()
    {
        _hasFocus = false;
        RefreshState(false);
    }

    /// <summary>Shows a state; the base cross-fades the target graphic's tint. Overrides add more targets.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Transition != Transition.ColorTint || TargetGraphic == null)
        {
            return;
        }

        TargetGraphic.CrossFadeColor(Colors.For(state), instant ? 0 : Colors.FadeDuration);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        CurrentState = ComputeState();
        DoStateTransition(CurrentState, true);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        if (_hasFocus && Node.Engine?.Events.Selected == this)
        {
            Node.Engine.Events.SetSelected(null);
        }
    }

    private SelectionState ComputeState()
    {
        if (!IsInteractable())
        {
            return SelectionState.Disabled;
        }

        if (_pointerDown)
        {
            return SelectionState.Pressed;
        }

        if (_hasFocus)
        {
            return SelectionState.Selected;
        }

        return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }
}
