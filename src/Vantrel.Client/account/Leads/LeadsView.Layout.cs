using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class LeadsView
{
    /// <summary>"ScrollContainer": the scrolling form.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>Path of the form's rows.</summary>
    public const string FORM = SCROLL_CONTAINER + "/" + SCROLL_CONTENT;

    /// <summary>Path of the first-name field.</summary>
    public const string FIRST_NAME_INPUT = FORM + "/FirstNameInput";

    /// <summary>Path of the surname-prefix field.</summary>
    public const string SURNAME_PREFIX_INPUT = FORM + "/SurnamePrefixInput";

    /// <summary>Path of the last-name field.</summary>
    public const string LAST_NAME_INPUT = FORM + "/LastNameInput";

    /// <summary>Path of the day field.</summary>
    public const string DAY_INPUT = FORM + "/DateOfBirthPanel/DayInput";

    /// <summary>Path of the month field.</summary>
    public const string MONTH_INPUT = FORM + "/DateOfBirthPanel/MonthInput";

    /// <summary>Path of the year field.</summary>
    public const string YEAR_INPUT = FORM + "/DateOfBirthPanel/YearInput";

    /// <summary>Path of the e-mail field.</summary>
    public const string EMAIL_INPUT = FORM + "/EmailInput";

    /// <summary>Path of the phone field.</summary>
    public const string PHONE_NUMBER_INPUT = FORM + "/PhoneNumberInput";

    /// <summary>Path of the opt-in switch (present, never sent).</summary>
    public const string OPT_IN_TOGGLE = FORM + "/OptInToggle";

    /// <summary>Path of what only iPhones show.</summary>
    public const string IPHONE_ONLY = FORM + "/IPhoneOnly";

    /// <summary>"TermsPanel": the campaign terms over the form.</summary>
    public const string TERMS_PANEL = "TermsPanel";

    /// <summary>Path of the terms panel's scrolling text.</summary>
    public const string TERMS_SCROLL = TERMS_PANEL + "/Card/ScrollContainer";

    /// <summary>Node and click name of the open-terms link.</summary>
    public const string OPEN_TERMS_BUTTON = "OpenTermsButton";

    /// <summary>Node and click name of the close-terms button.</summary>
    public const string CLOSE_TERMS_BUTTON = "CloseTermsButton";

    /// <summary>Node and click name of the campaign-terms button.</summary>
    public const string TERMS_BUTTON = "TermsButton";

    /// <summary>Node and click name of the campaign privacy button.</summary>
    public const string PRIVACY_POLICY_BUTTON = "PrivacyPolicyButton";

    /// <summary>Node and click name of the decline button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    /// <summary>Node and click name of the submit button.</summary>
    public const string SUBMIT_BUTTON = "SubmitButton";

    /// <summary>Path of the open-terms link.</summary>
    public const string OPEN_TERMS_PATH = FORM + "/" + OPEN_TERMS_BUTTON;

    /// <summary>Path of the close-terms button.</summary>
    public const string CLOSE_TERMS_PATH = TERMS_PANEL + "/Card/" + CLOSE_TERMS_BUTTON;

    private const float _HALF_WIDTH = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
    private const float _DATE_FIELD = 220;
    private const float _CARD_HEIGHT = 1400;

    /// <summary>Builds the screen: the scrolling form, the decline and submit buttons, and the hidden terms panel.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<LeadsView>(ViewNames.LEADS_VIEW);
        var (scroll, form) = _ScrollArea(SCROLL_CONTAINER, CONTENT_TOP, BUTTON_HEIGHT + (2 * FrameworkStyle.MARGIN));
        form.Add(_Line("TitleText", LeadsTexts.LEADS_TITLE, 96, FrameworkStyle.TITLE_SIZE, heavy: true, alignment: Alignment.MiddleCenter));
        form.Add(_Line("IntroText", LeadsTexts.LEADS_TEXT, 112, alignment: Alignment.UpperCenter));
        form.Add(_Field("FirstNameInput", LeadsTexts.FIRST_NAME));
        form.Add(_Field("SurnamePrefixInput", LeadsTexts.SURNAME_PREFIX));
        form.Add(_Field("LastNameInput", LeadsTexts.LAST_NAME));
        form.Add(_Line("DateOfBirthLabel", LeadsTexts.DATE_OF_BIRTH, 48, FrameworkStyle.SMALL_SIZE, heavy: true, alignment: Alignment.LowerLeft));
        form.Add(_DateRow());
        form.Add(_Field("EmailInput", LeadsTexts.EMAIL));
        form.Add(_Field("PhoneNumberInput", LeadsTexts.PHONE));
        form.Add(_ToggleRow("OptInToggle", "\uf0e0", LeadsTexts.OPT_IN));
        form.Add(_LinkButton(OPEN_TERMS_BUTTON, LeadsTexts.OPEN_TERMS, view.HandleOpenTermsButtonClicked, FrameworkStyle.PRIMARY));
        form.Add(_Line("IPhoneOnly", LeadsTexts.APPLE_NOTICE, 96, FrameworkStyle.SMALL_SIZE, FrameworkStyle.LIGHT_TEXT.WithAlpha(0.7f), alignment: Alignment.UpperCenter));
        root.Add(scroll);

        root.Add(_BottomButton(_SecondaryButton(DECLINE_BUTTON, LeadsTexts.DECLINE, view.HandleDeclineButtonClicked, _HALF_WIDTH), new Vector2(0, 1)));
        root.Add(_BottomButton(_PrimaryButton(SUBMIT_BUTTON, LeadsTexts.SUBMIT, view.HandleSubmitButtonClicked, _HALF_WIDTH), new Vector2(1, 1)));
        root.Add(_TermsPanel(view));
        return root;
    }

    private static Node _DateRow()
    {
        var row = new Node("DateOfBirthPanel");
        row.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH, FIELD_HEIGHT);
        var x = 0f;
        foreach (var (name, placeholder, width) in new[] { ("DayInput", LeadsTexts.DAY, _DATE_FIELD), ("MonthInput", LeadsTexts.MONTH, _DATE_FIELD), ("YearInput", LeadsTexts.YEAR, CONTENT_WIDTH - (2 * (_DATE_FIELD + FrameworkStyle.SPACING))) })
        {
            var field = _Field(name, placeholder);
            field.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, 0), new Vector2(width, FIELD_HEIGHT));
            row.Add(field);
            x += width + FrameworkStyle.SPACING;
        }

        return row;
    }

    private static Node _BottomButton(Node button, Vector2 corner)
    {
        var side = corner.X == 0 ? FrameworkStyle.MARGIN : -FrameworkStyle.MARGIN;
        button.RectTransform.Place(corner, corner, new Vector2(side, -FrameworkStyle.MARGIN), new Vector2(_HALF_WIDTH, BUTTON_HEIGHT));
        return button;
    }

    private static Node _TermsPanel(LeadsView view)
    {
        var panel = Ui.Stretched(TERMS_PANEL);
        Ui.AddImage(panel, FrameworkStyle.OVERLAY);
        var card = Ui.Placed("Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, FrameworkStyle.TOP_BAR_HEIGHT / 2), new Vector2(CONTENT_WIDTH, _CARD_HEIGHT));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var title = Ui.Placed("TitleText", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, CARD_PADDING), new Vector2(CONTENT_WIDTH - (2 * CARD_PADDING), 80));
        Ui.AddText(title, LeadsTexts.TERMS_TITLE, FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        card.Add(title);

        var (scroll, content) = _ScrollArea("ScrollContainer", CARD_PADDING + 112, CARD_PADDING + (3 * BUTTON_HEIGHT) + (3 * FrameworkStyle.SPACING));
        var text = Ui.TextChild(LeadsTexts.TERMS_TEXT, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true, name: "TermsText");
        text.RectTransform.SizeDelta = new Vector2(CONTENT_WIDTH - (2 * FrameworkStyle.MARGIN), 640);
        content.Add(text);
        card.Add(scroll);

        var bottom = -CARD_PADDING;
        foreach (var (name, label, action, primary) in new (string, string, Action, bool)[]
        {
            (CLOSE_TERMS_BUTTON, LeadsTexts.CLOSE_TERMS, view.HandleCloseTermsButtonClicked, true),
            (PRIVACY_POLICY_BUTTON, LeadsTexts.PRIVACY_POLICY, view.HandlePrivacyPolicyButtonClicked, false),
            (TERMS_BUTTON, LeadsTexts.TERMS, view.HandleTermsButtonClicked, false),
        })
        {
            var width = CONTENT_WIDTH - (2 * CARD_PADDING);
            var button = primary ? _PrimaryButton(name, label, action, width) : _LinkButton(name, label, action, FrameworkStyle.BACKGROUND_BOTTOM, width, BUTTON_HEIGHT);
            button.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, bottom), new Vector2(width, BUTTON_HEIGHT));
            card.Add(button);
            bottom -= BUTTON_HEIGHT + FrameworkStyle.SPACING;
        }

        panel.Add(card);
        panel.SetActive(false);
        return panel;
    }
}
