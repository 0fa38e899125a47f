using Vantrel.Engine.Input;

namespace Vantrel.Engine.Widgets;

/// <summary>A selectable that raises <see cref="OnClick"/> when pressed and released on it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click.</summary>
    public event Action? OnClick;

    /// <summary>Clicks the button as a tap would (nothing happens when it is not interactable or inactive).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick?.Invoke();
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e) => Click();
}
