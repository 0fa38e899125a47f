/*
 * Builds the node trees of the alert and the confirm popup in code. Both builders start from the
 * shared card, which has a shadow, a header, a message area and an empty button row, then fill
 * that row and attach the popup component. The path constants must match the node names used here:
 * the popups look their children up by these paths when they are initialised, and a path that
 * finds nothing leaves that text or button unset without an error.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>The code-built templates of the alert and the confirm popup, with the child names the popups look up.</summary>
public static class PopupLayout
{
    /// <summary>The header text.</summary>
    public const string HEADER_TEXT = "HeaderPanel/HeaderText";

    /// <summary>The message text.</summary>
    public const string MESSAGE_TEXT = "ContentPanel/MessageText";

    /// <summary>The alert's close button.</summary>
    public const string CLOSE_BUTTON = "ButtonsPanel/CloseButton";

    /// <summary>The alert's close button label.</summary>
    public const string CLOSE_BUTTON_TEXT = "ButtonsPanel/CloseButton/Text";

    /// <summary>The confirm popup's cancel button.</summary>
    public const string CANCEL_BUTTON = "ButtonsPanel/CancelButton";

    /// <summary>The cancel button's label.</summary>
    public const string CANCEL_BUTTON_TEXT = "ButtonsPanel/CancelButton/Text";

    /// <summary>The confirm popup's confirm button.</summary>
    public const string CONFIRM_BUTTON = "ButtonsPanel/ConfirmButton";

    /// <summary>The confirm button's label.</summary>
    public const string CONFIRM_BUTTON_TEXT = "ButtonsPanel/ConfirmButton/Text";

    /// <summary>
    /// Two buttons and the gap between them have to fit the row, which is 900 less a margin on each
    /// side, so 2 * 380 + SPACING must not exceed that.
    /// </summary>
    private static readonly Vector2 _POPUP_SIZE = new(900, 640);
    private static readonly Vector2 _BUTTON_SIZE = new(380, 130);

    /// <summary>A new alert popup: a card with header, message and one close button.</summary>
    public static Node BuildAlertPopup()
    {
        var popup = BuildCard("AlertPopup");
        var buttons = popup.Find("ButtonsPanel")!;
        var close = Ui.Placed("CloseButton", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, _BUTTON_SIZE);
        Ui.PrimaryButton(close, AlertPopup._DEFAULT_CLOSE_BUTTON_TEXT);
        buttons.Add(close);
        popup.AddComponent<AlertPopup>();
        return popup;
    }

    /// <summary>A new confirm popup: a card with header, message, a cancel and a confirm button.</summary>
    public static Node BuildConfirmPopup()
    {
        var popup = BuildCard("ConfirmPopup");
        var buttons = popup.Find("ButtonsPanel")!;
        // Distance of each button's centre from the middle of the row: 190 plus half the spacing,
        // so the inner edges end up exactly one SPACING apart.
        var half = (_BUTTON_SIZE.X / 2) + (FrameworkStyle.SPACING / 2);
        var cancel = Ui.Placed("CancelButton", new Vector2(0.5f), new Vector2(0.5f), new Vector2(-half, 0), _BUTTON_SIZE);
        Ui.SecondaryButton(cancel, ConfirmPopup._DEFAULT_CANCEL_BUTTON_TEXT, FrameworkStyle.DARK_TEXT);
        // Relies on the secondary button having a "Fill" child with an image; without it this line
        // throws.
        cancel.Find("Fill")!.GetComponent<Image>()!.Color = FrameworkStyle.CARD;
        cancel.GetComponent<Image>()!.Color = FrameworkStyle.DARK_TEXT;
        buttons.Add(cancel);
        var confirm = Ui.Placed("ConfirmButton", new Vector2(0.5f), new Vector2(0.5f), new Vector2(half, 0), _BUTTON_SIZE);
        Ui.PrimaryButton(confirm, ConfirmPopup._DEFAULT_CONFIRM_BUTTON_TEXT);
        buttons.Add(confirm);
        popup.AddComponent<ConfirmPopup>();
        return popup;
    }

    private static Node BuildCard(string name)
    {
        var popup = Ui.Placed(name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, _POPUP_SIZE);
        // Reaches 6 past the card at the sides, starts 10 below its top and ends 22 below its
        // bottom, giving 912 x 652 set 16 lower. It is added before the card so that it lies
        // beneath it, and its rim takes no taps.
        var shadow = Ui.Stretched("Shadow", -6, 10, -6, -22);
        Ui.AddImage(shadow, FrameworkStyle.SHADOW, FrameworkStyle.CARD_RADIUS + 6, raycastTarget: false);
        popup.Add(shadow);
        var card = Ui.Stretched("Card");
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        popup.Add(card);

        var header = new Node("HeaderPanel");
        // Pinned to the top edge, where y is 0 and grows downwards: 100 high, as wide as the card
        // less both margins.
        header.RectTransform.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        header.RectTransform.SetOffsets(new Vector2(FrameworkStyle.MARGIN, FrameworkStyle.MARGIN), new Vector2(-FrameworkStyle.MARGIN, FrameworkStyle.MARGIN + 100));
        header.Add(Ui.TextChild(string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true, name: "HeaderText"));
        popup.Add(header);

        // The top inset leaves 20 below the header, and the bottom inset leaves one SPACING above
        // the button row; change them together with those two panels.
        var content = Ui.Stretched("ContentPanel", FrameworkStyle.MARGIN, FrameworkStyle.MARGIN + 120, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN + _BUTTON_SIZE.Y + FrameworkStyle.SPACING);
        content.Add(Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true, name: "MessageText"));
        popup.Add(content);

        var buttons = new Node("ButtonsPanel");
        // Pinned to the bottom edge, so the offsets are negative; the row is exactly one button
        // high.
        buttons.RectTransform.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        buttons.RectTransform.SetOffsets(new Vector2(FrameworkStyle.MARGIN, -FrameworkStyle.MARGIN - _BUTTON_SIZE.Y), new Vector2(-FrameworkStyle.MARGIN, -FrameworkStyle.MARGIN));
        popup.Add(buttons);
        return popup;
    }
}
