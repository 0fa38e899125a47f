using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>A one-button popup: the button and the back key close it.</summary>
public class AlertPopup : DialogPopup
{
    /// <summary>Label of the close button when none is given.</summary>
    public const string _DEFAULT_CLOSE_BUTTON_TEXT = "OK";

    private Text? _closeButtonText;
    private Button? _closeButton;

    /// <summary>The close button's label shown now.</summary>
    public string closeButtonText => _closeButtonText?.Content ?? string.Empty;

    /// <summary>Sets the title, the message and the button label ("OK" when null).</summary>
    public void SetAlertPopupContent(string title, string message, string? closeButtonTextIn = null)
    {
        _SetDialogPopupContent(title, message);
        if (_closeButtonText != null)
        {
            _closeButtonText.Content = closeButtonTextIn ?? _DEFAULT_CLOSE_BUTTON_TEXT;
        }
    }

    /// <summary>Closes the popup.</summary>
    public void HandleCloseButtonClicked()
    {
        Close();
    }

    /// <summary>The only button, the close button.</summary>
    public override ISelectHandler? DefaultSelection => _closeButton;

    /// <inheritdoc/>
    public override void GoBack()
    {
        Close();
    }

    /// <inheritdoc/>
    protected override void _InitChildReferences()
    {
        base._InitChildReferences();
        _closeButtonText = Node.Find(PopupLayout.CLOSE_BUTTON_TEXT)?.GetComponent<Text>();
        _closeButton = Node.Find(PopupLayout.CLOSE_BUTTON)?.GetComponent<Button>();
        if (_closeButton != null)
        {
            _closeButton.OnClick += HandleCloseButtonClicked;
        }
    }
}
