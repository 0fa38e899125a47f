using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>One escape of a solo game: available (white, takes clicks) or used or still to come (grey, no clicks).</summary>
public sealed class EscapeButton : Component
{
    /// <summary>The colour of an escape that cannot be used now.</summary>
    public static readonly Color _disabledColor = new(128 / 255f, 128 / 255f, 128 / 255f, 1);

    private Button? _buttonComponent;

    /// <summary>The escape's own button.</summary>
    public Button? buttonComponent => _buttonComponent;

    /// <summary>Finds the button on the same node.</summary>
    public void Init()
    {
        _buttonComponent = Node.GetComponent<Button>();
    }

    /// <summary>White and clickable.</summary>
    public void ShowAvailable() => _Show(Color.White, true);

    /// <summary>Grey and not clickable: used already.</summary>
    public void ShowUsed() => _Show(_disabledColor, false);

    /// <summary>Grey and not clickable: for a later question.</summary>
    public void ShowAvailableInFuture() => _Show(_disabledColor, false);

    private void _Show(Color color, bool interactable)
    {
        Node.GetComponent<Image>()?.Color = color;
        _buttonComponent?.Interactable = interactable;
    }
}
