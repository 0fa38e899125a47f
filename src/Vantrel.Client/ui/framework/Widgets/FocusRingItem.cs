using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Rings its widget (a field, a toggle row) while the widget holds the focus, so where typing or Enter goes is plain to see; Tab moves the ring along fields, switches and buttons.</summary>
public sealed class FocusRingItem : Component
{
    private Selectable? _widget;
    private bool _shown;
    private bool _keyboardFocus;
    private bool _hadFocus;

    /// <summary>When true, only a focus the keyboard gave shows the ring (a switch tapped with the pointer shows none); a field shows it however it got the focus.</summary>
    public bool KeyboardOnly { get; set; }

    /// <summary>The corner radius the ring follows.</summary>
    public float Radius { get; set; } = FrameworkStyle.CARD_RADIUS;

    /// <summary>Units between the widget's edge and the ring; negative lays it inside.</summary>
    public float Gap { get; set; } = 10;

    /// <inheritdoc/>
    protected override void Start() => _widget = Node.GetComponent<Selectable>();

    /// <inheritdoc/>
    protected override void Update()
    {
        var focused = _widget is { HasFocus: true };
        if (focused && !_hadFocus)
        {
            // Input routing ran earlier in this frame: a press now is what gave the focus.
            var input = Engine.Input;
            _keyboardFocus = !(input.PointerDown || input.PointerChanges.Any(c => c.Down));
        }

        _hadFocus = focused;
        var show = focused && (_keyboardFocus || !KeyboardOnly);
        if (show != _shown)
        {
            _shown = show;
            Ui.ShowFocusRing(Node, show, Radius, Gap);
        }
    }
}
