using System.Numerics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The game's button: it sinks under the finger in the frame it is pressed, springs back on release, and fades when switched off.</summary>
public class GameButton : Button
{
    private bool _sunk;
    private Vantrel.Engine.Tweens.Tween? _release;

    /// <summary>The scale while pressed; 1 keeps the button still.</summary>
    public float PressedScale { get; set; } = FrameworkStyle.PRESSED_SCALE;

    /// <summary>True while the button's own switch is off: it shows faded. A screen-wide input lock leaves the look alone, so buttons do not flicker while a screen waits.</summary>
    public bool LooksDisabled => !Interactable;

    /// <inheritdoc/>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // A screen-wide lock reports every button as disabled; only the button's own switch fades it.
        var shown = state == SelectionState.Disabled && Interactable ? SelectionState.Normal : state;
        base.DoStateTransition(shown, instant);
        var group = Node.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = LooksDisabled ? FrameworkStyle.DISABLED_ALPHA : 1f;
        }

        if (shown == SelectionState.Pressed)
        {
            _Sink();
        }
        else if (_sunk)
        {
            _Release(instant);
        }
    }

    private void _Sink()
    {
        if (PressedScale >= 1f)
        {
            return;
        }

        _sunk = true;
        _release?.Cancel();
        _release = null;
        Node.RectTransform.LocalScale = new Vector2(PressedScale);
    }

    private void _Release(bool instant)
    {
        _sunk = false;
        if (instant || Node.Engine == null)
        {
            Node.RectTransform.LocalScale = Vector2.One;
            return;
        }

        _release = Node.Engine.Tweens.Scale(Node, Vector2.One, FrameworkStyle.PRESS_RELEASE_SECONDS)
            .SetEase(Vantrel.Engine.Tweens.Ease.OutBack)
            .SetIgnoreTimeScale();
    }
}
