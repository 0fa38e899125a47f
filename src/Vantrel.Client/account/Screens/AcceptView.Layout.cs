using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class AcceptView
{
    /// <summary>Node and click name of the decline button.</summary>
    public const string DECLINE_BUTTON = "DeclineButton";

    /// <summary>Node and click name of the accept button.</summary>
    public const string ACCEPT_BUTTON = "AcceptButton";

    /// <summary>Node and click name of the terms link.</summary>
    public const string TERMS_BUTTON = "TermsButton";

    /// <summary>Node and click name of the privacy-policy link.</summary>
    public const string PRIVACY_POLICY_BUTTON = "PrivacyPolicyButton";

    /// <summary>Path of the panel holding the two links, under the card on the background like every other text link.</summary>
    public const string LINKS_PANEL = "LinksPanel";

    /// <summary>"Picture": the illustration under the buttons.</summary>
    public const string PICTURE = "Picture";

    private const float _CARD_HEIGHT = 340;
    private const float _LINKS_TOP = BELOW_TITLE + _CARD_HEIGHT + FrameworkStyle.SPACE_S;
    private const float _LINKS_HEIGHT = 88;
    private const float _BUTTONS_TOP = _LINKS_TOP + _LINKS_HEIGHT + FrameworkStyle.SPACE_L;

    // A shield: what happens with the player's data.
    private const string _GLYPH = "\uf3ed";

    /// <summary>Builds the screen: title, a card with the explanation, the two links, accept and decline, and a picture filling the rest.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AcceptView>(ViewNames.ACCEPT_VIEW);
        root.Add(_Title(AccountTexts.TERMS_TITLE));
        var card = _Card(root, "TermsCard", BELOW_TITLE, _CARD_HEIGHT);
        var text = _Paragraph("TermsText", AccountTexts.TERMS_TEXT, 0, _CARD_HEIGHT, onCard: true, width: CONTENT_WIDTH - (2 * CARD_PADDING), alignment: Alignment.MiddleCenter);
        card.Add(text);
        var links = _Row(LINKS_PANEL, _LINKS_TOP, _LINKS_HEIGHT);
        links.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACING);
        var linkWidth = (CONTENT_WIDTH - FrameworkStyle.SPACING) / 2;
        links.Add(_LinkButton(TERMS_BUTTON, AccountTexts.TERMS_LINK, view.HandleTermsButtonClicked, FrameworkStyle.PRIMARY, linkWidth, _LINKS_HEIGHT));
        links.Add(_LinkButton(PRIVACY_POLICY_BUTTON, AccountTexts.PRIVACY_LINK, view.HandlePrivacyPolicyButtonClicked, FrameworkStyle.PRIMARY, linkWidth, _LINKS_HEIGHT));
        root.Add(links);
        root.Add(_At(_PrimaryButton(ACCEPT_BUTTON, AccountTexts.ACCEPT, view.HandleAcceptButtonClicked), _BUTTONS_TOP));
        const float declineTop = _BUTTONS_TOP + BUTTON_HEIGHT + FrameworkStyle.SPACING;
        root.Add(_At(_SecondaryButton(DECLINE_BUTTON, AccountTexts.DECLINE, view.HandleDeclineButtonClicked), declineTop));
        root.Add(Illustration.Build(PICTURE, _GLYPH, top: declineTop + BUTTON_HEIGHT + FrameworkStyle.SPACE_L, bottom: FrameworkStyle.SPACE_L));
        return root;
    }
}
