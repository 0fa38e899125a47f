using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Rings its field while the field holds the focus, so the field that typing goes to is plain to see (Tab moves the ring along the fields and buttons).</summary>
public sealed class FieldFocusRing : Component
{
    private InputField? _field;
    private bool _shown;

    /// <inheritdoc/>
    protected override void Start() => _field = Node.GetComponent<InputField>();

    /// <inheritdoc/>
    protected override void Update()
    {
        var focused = _field is { HasFocus: true };
        if (focused != _shown)
        {
            _shown = focused;
            Ui.ShowFocusRing(Node, focused, FrameworkStyle.CARD_RADIUS);
        }
    }
}
