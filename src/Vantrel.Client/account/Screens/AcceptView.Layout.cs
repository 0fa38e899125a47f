using System.Numerics;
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

    /// <summary>Path of the panel holding the two links.</summary>
    public const string LINKS_PANEL = "TermsCardHolder/TermsCard/LinksPanel";

    private const float _CARD_HEIGHT = 470;

    /// <summary>Builds the screen: title, a card with the explanation and the two links, then accept and decline.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<AcceptView>(ViewNames.ACCEPT_VIEW);
        root.Add(_Title(AccountTexts.TERMS_TITLE));
        var card = _Card(root, "TermsCard", CONTENT_TOP + 150, _CARD_HEIGHT);
        var textWidth = CONTENT_WIDTH - (2 * CARD_PADDING);
        card.Add(_Paragraph(
            "TermsText",
            AccountTexts.TERMS_TEXT,
            CARD_PADDING,
            260,
            onCard: true,
            width: textWidth));
        var links = Ui.Placed("LinksPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, CARD_PADDING + 270), new Vector2(textWidth, 88));
        links.AddComponent<HorizontalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACING);
        var linkWidth = (textWidth - FrameworkStyle.SPACING) / 2;
        links.Add(_LinkButton(TERMS_BUTTON, AccountTexts.TERMS_LINK, view.HandleTermsButtonClicked, FrameworkStyle.BACKGROUND_BOTTOM, linkWidth));
        links.Add(_LinkButton(PRIVACY_POLICY_BUTTON, AccountTexts.PRIVACY_LINK, view.HandlePrivacyPolicyButtonClicked, FrameworkStyle.BACKGROUND_BOTTOM, linkWidth));
        card.Add(links);
        root.Add(_At(_PrimaryButton(ACCEPT_BUTTON, AccountTexts.ACCEPT, view.HandleAcceptButtonClicked), CONTENT_TOP + 150 + _CARD_HEIGHT + 80));
        root.Add(_At(_SecondaryButton(DECLINE_BUTTON, AccountTexts.DECLINE, view.HandleDeclineButtonClicked), CONTENT_TOP + 150 + _CARD_HEIGHT + 80 + BUTTON_HEIGHT + FrameworkStyle.SPACING));
        return root;
    }
}
