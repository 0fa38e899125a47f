using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The game's button: it sinks under the finger in the frame it is pressed, springs back on release, and fades when switched off.</summary>
public class GameButton : Button
{
    /// <summary>"Loading": the spinner that takes the label's place while the button's action is under way.</summary>
    public const string LOADING = "Loading";

    private bool _sunk;
    private bool _loading;
    private Vantrel.Engine.Tweens.Tween? _release;

    /// <summary>The scale while pressed; 1 keeps the button still.</summary>
    public float PressedScale { get; set; } = FrameworkStyle.PRESSED_SCALE;

    /// <summary>The scale while the pointer is over it: a small lift that says "this can be pressed".</summary>
    public float HoverScale { get; set; } = FrameworkStyle.HOVER_SCALE;

    /// <summary>True while the button's own switch is off: it shows faded. A screen-wide input lock leaves the look alone, so buttons do not flicker while a screen waits.</summary>
    public bool LooksDisabled => !Interactable && !_loading;

    /// <summary>True while the button shows its spinner.</summary>
    public bool IsLoading => _loading;

    /// <summary>Shows the loader turning in place of the label (and takes no clicks), so the wait shows where its result will appear; false brings the label back.</summary>
    public void SetLoading(bool loading)
    {
        if (_loading == loading)
        {
            return;
        }

        _loading = loading;
        var label = (Node.Find("Text") ?? Node.Find("Icon"))?.GetComponent<Text>();
        foreach (var name in new[] { "Text", "Icon" })
        {
            Node.Find(name)?.SetActive(!loading);
        }

        var spinner = Node.Find(LOADING);
        if (spinner == null && loading)
        {
            var side = MathF.Min(Node.RectTransform.SizeDelta.X, Node.RectTransform.SizeDelta.Y) * 0.6f;
            spinner = Ui.Placed(LOADING, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side));
            var turning = Ui.Stretched(ScreenLayout.SPINNER);
            turning.Add(Ui.SpinnerChild(label?.Color ?? FrameworkStyle.DARK_TEXT));
            spinner.Add(turning);
            spinner.AddComponent<LoaderItem>();
            Node.Add(spinner);
            spinner.GetComponent<LoaderItem>()!.Init();
        }

        spinner?.SetActive(loading);
        Interactable = !loading;
    }

    /// <summary>Shows a state's look without the pointer, for the showcase of the widgets' states.</summary>
    public void PreviewState(SelectionState state) => DoStateTransition(state, true);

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
    public const string FOCUS_RING = "FocusRing";

    private void _ShowFocusRing(bool visible)
    {
        var ring = Node.Find(FOCUS_RING);
        if (ring == null && visible)
        {
            const float gap = 10;
            var size = Node.RectTransform.SizeDelta;
            ring = Ui.Stretched(FOCUS_RING, -gap, -gap, -gap, -gap);
            ring.AddComponent<Image>(i =>
            {
                i.Texture = Ui.FocusRing(size.X + (2 * gap), size.Y + (2 * gap));
                i.Color = FrameworkStyle.FOCUS_RING;
                i.RaycastTarget = false;
            });
            Node.Add(ring);
        }

        ring?.SetActive(visible);
    }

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
