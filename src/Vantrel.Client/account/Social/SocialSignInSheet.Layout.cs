/*
 * Builds the node tree of the sign-in sheet and friend picker: a dimmed overlay, a card with
 * header, message and scrolling list, and the buttons at its foot. ChooseProfile and ChooseFriends
 * both start with _Open, fill the rows node it returns, and finish with _AddButtons, which needs
 * the root that _Open stored. The fields _root, _cancelOpen, _pictures and _focusScopeBefore are
 * set here and undone by _Close. The path constants repeat the node names used in the builders, so
 * a renamed node needs its constant changed too.
 */
using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

public sealed partial class SocialSignInSheet
{
    /// <summary>The sheet's canvas under the scene root.</summary>
    public const string ROOT = "SocialSignInSheet";

    /// <summary>Path of the column of rows below the sheet's canvas.</summary>
    public const string ROWS = "Card/List/Rows";

    /// <summary>The dimmed layer round the card, below the sheet's canvas; a click on it closes the sheet.</summary>
    public const string OVERLAY = "Overlay";

    /// <summary>Path of the cancel button below the sheet's canvas.</summary>
    public const string CANCEL_BUTTON = "Card/CancelButton";

    /// <summary>Path of the invite button below the sheet's canvas.</summary>
    public const string CONFIRM_BUTTON = "Card/ConfirmButton";

    /// <summary>The disc with the profile's initial, child of each row; the picture covers it once it has arrived.</summary>
    public const string INITIAL = "Initial";

    /// <summary>The profile picture, child of the initial's disc.</summary>
    public const string PICTURE = "Picture";

    /// <summary>Profile rows are named this followed by 1, 2, ...</summary>
    public const string PROFILE_ROW_PREFIX = "Profile";

    /// <summary>Friend rows are named this followed by 1, 2, ...</summary>
    public const string FRIEND_ROW_PREFIX = "Friend";

    /// <summary>
    /// Only _AddButtons reads this, to size the buttons; the card itself is stretched between
    /// margins, so changing those margins does not change this number.
    /// </summary>
    private const float _CARD_WIDTH = 984;
    private const float _ROW_HEIGHT = 120;
    private const float _PADDING = 40;

    /// <summary>
    /// Half of this, 60, is where the white body and the square-cornered header foot begin; the
    /// message at 150 and the list at 290 are fixed numbers that do not follow it.
    /// </summary>
    private const float _HEADER_HEIGHT = 120;

    /// <summary>
    /// Replaces any open sheet with a new, empty one and returns the node the caller adds its rows
    /// to. The onCancel callback is kept for Cancel, which the overlay, the back key and the cancel
    /// button share.
    /// </summary>
    private Node _Open(string title, string message, Action onCancel)
    {
        // Comes before any state is set: the earlier sheet's caller hears its cancel, its pictures
        // are released, and the focus scope goes back, so the scope saved below is not the old
        // sheet's root.
        Cancel();
        _cancelOpen = onCancel;
        // Must be a list before rows are filled, because _LoadPicture does nothing while it is
        // null.
        _pictures = [];
        var root = new Node(ROOT);
        root.AddComponent<Canvas>();
        root.AddComponent(new CanvasScaler { ReferenceResolution = FrameworkStyle.REFERENCE_RESOLUTION, MatchWidthOrHeight = 1f });
        var overlay = Ui.Stretched(OVERLAY);
        Ui.AddImage(overlay, FrameworkStyle.OVERLAY);
        overlay.AddComponent<Button>().OnClick += Cancel;
        root.Add(overlay);

        // The card takes the taps on it (so they do not reach the overlay) without a face of its own: the white body
        // starts under the header's lower half and the header's lower corners are square, so no white shows at its
        // corners, neither round the top nor beside its foot.
        var card = Ui.Stretched("Card", FrameworkStyle.MARGIN, 240, FrameworkStyle.MARGIN, 240);
        Ui.AddImage(card, Color.Clear);
        var body = Ui.Stretched("Body", 0, _HEADER_HEIGHT / 2, 0, 0);
        Ui.AddImage(body, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        card.Add(body);
        var foot = new Node("HeaderFoot");
        foot.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        foot.RectTransform.SetOffsets(new Vector2(0, _HEADER_HEIGHT / 2), new Vector2(0, _HEADER_HEIGHT));
        Ui.AddImage(foot, FrameworkStyle.SOCIAL_NETWORK, raycastTarget: false);
        card.Add(foot);
        var band = new Node("Header");
        band.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        band.RectTransform.SetOffsets(Vector2.Zero, new Vector2(0, _HEADER_HEIGHT));
        Ui.AddImage(band, FrameworkStyle.SOCIAL_NETWORK, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        var heading = Ui.TextChild(title, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, Alignment.MiddleLeft, heavy: true, name: "TitleText");
        heading.RectTransform.Stretch(_PADDING, 0, _PADDING, 0);
        band.Add(heading);
        card.Add(band);

        var text = new Node("MessageText");
        text.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        // Spans 150 to 270 from the card's top, which leaves 30 below the header and 20 above the
        // list.
        text.RectTransform.SetOffsets(new Vector2(_PADDING, 150), new Vector2(-_PADDING, 270));
        Ui.AddText(text, message, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true);
        card.Add(text);

        var list = ScrollArea.Frame("List", 290, 200, side: _PADDING);
        var rows = new Node("Rows");
        rows.AddComponent(new VerticalLayoutGroup { Spacing = FrameworkStyle.SPACE_S });
        ScrollArea.SetContent(list, rows);
        rows.AddComponent<RowStagger>();
        card.Add(list);
        root.Add(card);
        root.SetParent(_engine.Scene);
        // From here on IsOpen is true, and _Close has a tree to destroy.
        _root = root;
        if (ViewsManager.Exists)
        {
            // _Close hands the key back with the same Cancel method, so the two calls must stay
            // paired.
            ViewsManager.Instance.TakeBackKey(Cancel);
        }

        _focusScopeBefore = _engine.Events.FocusScope;
        _engine.Events.FocusScope = root;
        return rows;
    }

    /// <summary>
    /// Cancel closes the sheet by itself, but onConfirm has to call _Close, as ChooseFriends does
    /// after reading the toggles. Without a confirm label and handler, only the cancel button is
    /// added.
    /// </summary>
    private void _AddButtons(string cancelLabel, string? confirmLabel, Action? onConfirm)
    {
        var card = _root!.Find("Card")!;
        // A lone button fills 984 - 2 * 40 = 904; two buttons share that width less the spacing
        // between them.
        var width = confirmLabel == null ? _CARD_WIDTH - (2 * _PADDING) : (_CARD_WIDTH - (2 * _PADDING) - FrameworkStyle.SPACING) / 2;
        var cancel = Ui.Placed("CancelButton", new Vector2(0, 1), new Vector2(0, 1), new Vector2(_PADDING, -_PADDING), new Vector2(width, 120));
        Ui.PrimaryButton(cancel, cancelLabel).OnClick += Cancel;
        // Overrides the face that PrimaryButton gave it, so cancel looks different from confirm.
        cancel.GetComponent<Image>()!.Color = FrameworkStyle.CARD_TINT;
        card.Add(cancel);
        if (confirmLabel != null && onConfirm != null)
        {
            var confirm = Ui.Placed("ConfirmButton", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-_PADDING, -_PADDING), new Vector2(width, 120));
            Ui.PrimaryButton(confirm, confirmLabel).OnClick += onConfirm;
            card.Add(confirm);
        }
    }

    /// <summary>
    /// Returns the row unattached; ChooseProfile adds it to the list and hooks up the click.
    /// </summary>
    private static Node _ProfileRow(string name, string label)
    {
        var row = _Row(name, label);
        Ui.MakeButton(row, row.GetComponent<Image>()!).FocusRingRadius = FrameworkStyle.CARD_RADIUS;
        return row;
    }

    /// <summary>
    /// Unlike _ProfileRow, this adds the row to the list itself and returns the toggle, through
    /// whose node the caller reaches the row.
    /// </summary>
    private static Toggle _FriendRow(Node rows, string name, string label)
    {
        var row = _Row(name, label);
        var box = Ui.Placed("Checkbox", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(64));
        Ui.AddImage(box, FrameworkStyle.CARD, FrameworkStyle.RADIUS_SMALL, raycastTarget: false);
        var check = Ui.Stretched("Checkmark", 6, 6, 6, 6);
        var mark = Ui.AddImage(check, FrameworkStyle.SOCIAL_NETWORK, FrameworkStyle.RADIUS_SMALL - 4, raycastTarget: false);
        check.Add(Ui.IconChild(FrameworkStyle.ICON_SAVE, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT));
        box.Add(check);
        row.Add(box);
        rows.Add(row);
        var toggle = row.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = row.GetComponent<Image>();
            t.Graphic = mark;
        });
        // Set before ChooseFriends subscribes to OnValueChanged, so its maximum check does not run
        // for this initial value.
        toggle.IsOn = false;
        return toggle;
    }

    /// <summary>
    /// Shared base of both row kinds. The disc ends at 24 + 80 = 104 and the name starts at 128;
    /// the 120 kept free on the right holds the friend row's checkbox, which takes 28 + 64 = 92.
    /// </summary>
    private static Node _Row(string name, string label)
    {
        var row = new Node(name);
        row.RectTransform.SizeDelta = new Vector2(0, _ROW_HEIGHT);
        Ui.AddImage(row, FrameworkStyle.CARD_TINT, FrameworkStyle.CARD_RADIUS);
        var disc = Ui.Placed(INITIAL, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(80));
        // A radius of 40 on an 80-unit square makes a full circle; _ShowPicture uses the same
        // radius so that the picture fits it.
        Ui.AddImage(disc, FrameworkStyle.SOCIAL_NETWORK, 40, raycastTarget: false);
        // "anna" gives "A" and an empty name gives "?"; the invariant upper-casing keeps the
        // result independent of the player's culture.
        var initial = label.Length > 0 ? char.ToUpperInvariant(label[0]).ToString() : "?";
        disc.Add(Ui.TextChild(initial, FrameworkStyle.BODY_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true));
        row.Add(disc);
        var text = Ui.TextChild(label, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, name: "NameText");
        text.RectTransform.Stretch(128, 0, 120, 0);
        row.Add(text);
        return row;
    }

    /// <summary>
    /// Called through the engine's Post from _LoadPicture, once the disc is known not to be
    /// destroyed. The picture ignores raycasts, so clicks still belong to the row.
    /// </summary>
    private static void _ShowPicture(Node disc, Texture picture)
    {
        var node = Ui.Stretched(PICTURE);
        node.AddComponent<Image>(i =>
        {
            i.Texture = picture;
            i.CornerRadius = 40;
            i.RaycastTarget = false;
        });
        disc.Add(node);
    }

    /// <summary>
    /// Stands in for the rows when the list of profiles or friends is empty; it has a row's height
    /// but no button or toggle.
    /// </summary>
    private static Node _EmptyRow(string message)
    {
        var row = new Node("EmptyText");
        row.RectTransform.SizeDelta = new Vector2(0, _ROW_HEIGHT);
        Ui.AddText(row, message, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true);
        return row;
    }
}
