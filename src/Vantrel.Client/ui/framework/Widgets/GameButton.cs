using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The game's button: it sinks under the finger in the frame it is pressed, springs back on release, fades when switched off, and takes Tab focus with a ring, Enter pressing it.</summary>
public class GameButton : Button, IKeyHandler
{
    /// <summary>"Loading": the spinner that takes the label's place while the button's action is under way.</summary>
    public const string LOADING = "Loading";

    /// <summary>"Chevron": a list row's arrow, whose place the loader takes.</summary>
    public const string CHEVRON = "Chevron";

    private bool _sunk;
    private bool _loading;
    private bool _keyboardFocus;
    private SelectionState? _preview;
    private Vantrel.Engine.Tweens.Tween? _release;

    /// <summary>The scale while pressed; 1 keeps the button still.</summary>
    public float PressedScale { get; set; } = FrameworkStyle.PRESSED_SCALE;

    /// <summary>The scale while the pointer is over it: a small lift that says "this can be pressed".</summary>
    public float HoverScale { get; set; } = FrameworkStyle.HOVER_SCALE;

    /// <summary>True while the button's own switch is off: it shows faded. A screen-wide input lock leaves the look alone, so buttons do not flicker while a screen waits.</summary>
    public bool LooksDisabled => !Interactable && !_loading;

    /// <summary>The corner radius the focus ring follows; null rings the button as a pill.</summary>
    public float? FocusRingRadius { get; set; }

    /// <summary>True while the button shows its spinner.</summary>
    public bool IsLoading => _loading;

    /// <summary>True while the button holds a focus the keyboard gave it (Tab, or focus handed back): it shows its ring and Enter presses it. A click also focuses a button, but without a ring, as desktop programs do.</summary>
    public bool HasKeyboardFocus => _keyboardFocus && HasFocus;

    /// <inheritdoc/>
    public override bool TakesTabFocus => true;

    /// <inheritdoc/>
    public override void OnSelect()
    {
        // The event system focuses what a press lands on before it tells the press itself.
        _keyboardFocus = Node.Engine is not { } engine || !(engine.Input.PointerDown || engine.Input.PointerChanges.Any(c => c.Down));
        base.OnSelect();
    }

    /// <inheritdoc/>
    public override void OnDeselect()
    {
        _keyboardFocus = false;
        base.OnDeselect();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent e)
    {
        _keyboardFocus = false;
        base.OnPointerDown(e);
    }

    /// <summary>Enter presses the button when the keyboard focused it: it sinks for a moment and clicks.</summary>
    public void OnKey(KeyPress key)
    {
        if (key.Key != Key.Enter || !HasKeyboardFocus || !IsInteractable())
        {
            return;
        }

        _Sink(PressedScale);
        _Release(instant: false);
        Click();
    }

    /// <summary>Shows the loader turning in place of the label (and takes no clicks), so the wait shows where its result will appear; false brings the label back.</summary>
    public void SetLoading(bool loading)
    {
        if (_loading == loading)
        {
            return;
        }

        _loading = loading;
        // A list row keeps its label and turns the loader where its chevron was; a button turns it in place of its label.
        var chevron = Node.Find(CHEVRON);
        var label = (Node.Find("Text") ?? Node.Find("Icon"))?.GetComponent<Text>();
        foreach (var name in chevron != null ? new[] { CHEVRON } : ["Text", "Icon"])
        {
            Node.Find(name)?.SetActive(!loading);
        }

        var spinner = Node.Find(LOADING);
        if (spinner == null && loading)
        {
            var size = Node.RectTransform.SizeDelta;
            if (chevron != null)
            {
                var place = chevron.RectTransform;
                spinner = Ui.Placed(LOADING, place.AnchorMin, place.Pivot, place.AnchoredPosition, place.SizeDelta);
            }
            else
            {
                spinner = Ui.Placed(LOADING, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(MathF.Min(size.X, size.Y) * 0.6f));
            }

            var turning = Ui.Stretched(ScreenLayout.SPINNER);
            turning.Add(Ui.SpinnerChild(chevron != null ? FrameworkStyle.BACKGROUND_BOTTOM : label?.Color ?? FrameworkStyle.DARK_TEXT));
            spinner.Add(turning);
            spinner.AddComponent<LoaderItem>();
            Node.Add(spinner);
            spinner.GetComponent<LoaderItem>()!.Init();
        }

        spinner?.SetActive(loading);
        Interactable = !loading;
    }

    /// <summary>Shows a state's look without the pointer, for the showcase of the widgets' states.</summary>
    public void PreviewState(SelectionState state)
    {
        // The preview holds whatever the pointer or a lock does afterwards, so a sheet of states stays true.
        _preview = state;
        _keyboardFocus = state == SelectionState.Selected;
        DoStateTransition(state, true);
    }

    /// <inheritdoc/>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        state = _preview ?? state;
        // A screen-wide lock reports every button as disabled; only the button's own switch fades it. A focus that a
        // click gave looks like no focus.
        var shown = (state == SelectionState.Disabled && Interactable) || (state == SelectionState.Selected && !_keyboardFocus && _preview == null)
            ? SelectionState.Normal
            : state;
        base.DoStateTransition(shown, instant);
        var group = Node.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = LooksDisabled ? FrameworkStyle.DISABLED_ALPHA : 1f;
        }

        _ShowFocusRing(shown == SelectionState.Selected);
        if (shown == SelectionState.Pressed)
        {
            _Sink(PressedScale);
        }
        else if (shown == SelectionState.Highlighted)
        {
            _Sink(HoverScale);
        }
        else if (_sunk)
        {
            _Release(instant);
        }
    }

    /// <summary>"FocusRing": the ring round a focused button.</summary>
    public const string FOCUS_RING = Ui.FOCUS_RING;

    private void _ShowFocusRing(bool visible) => Ui.ShowFocusRing(Node, visible, FocusRingRadius);

    private void _Sink(float scale)
    {
        if (scale == 1f)
        {
            return;
        }

        _sunk = true;
        _release?.Cancel();
        _release = null;
        Node.RectTransform.LocalScale = new Vector2(scale);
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
