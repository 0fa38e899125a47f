using Vantrel.Engine.Graphics;

namespace Vantrel.Client.UI.Framework;

/// <summary>A popup with a header text and a message text.</summary>
public class DialogPopup : Popup
{
    /// <summary>"HeaderPanel/HeaderText".</summary>
    protected Text? _headerText;

    /// <summary>"ContentPanel/MessageText".</summary>
    protected Text? _messageText;

    /// <summary>The header text shown now.</summary>
    public string headerText => _headerText?.Content ?? string.Empty;

    /// <summary>The message text shown now.</summary>
    public string messageText => _messageText?.Content ?? string.Empty;

    /// <inheritdoc/>
    protected override void _InitChildReferences()
    {
        base._InitChildReferences();
        _headerText = Node.Find(PopupLayout.HEADER_TEXT)?.GetComponent<Text>();
        _messageText = Node.Find(PopupLayout.MESSAGE_TEXT)?.GetComponent<Text>();
    }

    /// <summary>Sets the header and message texts.</summary>
    protected void _SetDialogPopupContent(string title, string message)
    {
        if (_headerText != null)
        {
            _headerText.Content = title;
        }

        if (_messageText != null)
        {
            _messageText.Content = message;
        }
    }
}
