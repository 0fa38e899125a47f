using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>A two-button popup that reports, after closing, whether it was confirmed or cancelled.</summary>
public class ConfirmPopup : DialogPopup
{
    /// <summary>Label of the cancel button when none is given.</summary>
    public const string _DEFAULT_CANCEL_BUTTON_TEXT = "Cancel";

    /// <summary>Label of the confirm button when none is given.</summary>
    public const string _DEFAULT_CONFIRM_BUTTON_TEXT = "OK";

    private bool _confirmed;
    private Text? _cancelButtonText;
    private Text? _confirmButtonText;
    private Button? _confirmButton;

    /// <summary>Raised after the close animation when the confirm button closed the popup.</summary>
    public event Action<ConfirmPopup>? OnConfirmed;

    /// <summary>Raised after the close animation when the cancel button or the back key closed it.</summary>
    public event Action<ConfirmPopup>? OnCancelled;

    /// <summary>The cancel button's label shown now.</summary>
    public string cancelButtonText => _cancelButtonText?.Content ?? string.Empty;

    /// <summary>The confirm button's label shown now.</summary>
    public string confirmButtonText => _confirmButtonText?.Content ?? string.Empty;

    /// <summary>Sets the title, the message and both labels (the defaults when null).</summary>
    public void SetConfirmPopupContent(string title, string message, string? cancelButtonTextIn = null, string? confirmButtonTextIn = null)
    {
        _SetDialogPopupContent(title, message);
        if (_cancelButtonText != null)
        {
            _cancelButtonText.Content = cancelButtonTextIn ?? _DEFAULT_CANCEL_BUTTON_TEXT;
        }

        if (_confirmButtonText != null)
        {
            _confirmButtonText.Content = confirmButtonTextIn ?? _DEFAULT_CONFIRM_BUTTON_TEXT;
        }
    }

    /// <summary>Confirms and closes; ignored once closing, so the first choice stands.</summary>
    public void HandleConfirmButtonClicked()
    {
        if (isClosing)
        {
            return;
        }

        _confirmed = true;
        Close();
    }

    /// <summary>Cancels and closes; ignored once closing, so the first choice stands.</summary>
    public void HandleCancelButtonClicked()
    {
        if (isClosing)
        {
            return;
        }

        _confirmed = false;
        Close();
    }

    /// <summary>The confirm button: Enter confirms, as the native two-button box's first button does.</summary>
    public override ISelectHandler? DefaultSelection => _confirmButton;

    /// <inheritdoc/>
    public override void GoBack()
    {
        HandleCancelButtonClicked();
    }

    /// <inheritdoc/>
    protected override void _InitChildReferences()
    {
        base._InitChildReferences();
        _cancelButtonText = Node.Find(PopupLayout.CANCEL_BUTTON_TEXT)?.GetComponent<Text>();
        _confirmButtonText = Node.Find(PopupLayout.CONFIRM_BUTTON_TEXT)?.GetComponent<Text>();
        var cancel = Node.Find(PopupLayout.CANCEL_BUTTON)?.GetComponent<Button>();
        if (cancel != null)
        {
            cancel.OnClick += HandleCancelButtonClicked;
        }

        _confirmButton = Node.Find(PopupLayout.CONFIRM_BUTTON)?.GetComponent<Button>();
        if (_confirmButton != null)
        {
            _confirmButton.OnClick += HandleConfirmButtonClicked;
        }
    }

    /// <inheritdoc/>
    internal override void _ClearSubscriptions()
    {
        base._ClearSubscriptions();
        OnConfirmed = null;
        OnCancelled = null;
    }

    /// <inheritdoc/>
    protected override void _HandleCloseAnimationCompleted()
    {
        base._HandleCloseAnimationCompleted();
        var confirmed = _confirmed;
        _confirmed = false;
        if (confirmed)
        {
            OnConfirmed?.Invoke(this);
        }
        else
        {
            OnCancelled?.Invoke(this);
        }
    }
}
