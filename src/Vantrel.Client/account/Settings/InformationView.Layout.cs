using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Account;

public sealed partial class InformationView
{
    /// <summary>"ScrollContainer": the scrolling text.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>Node and click name of the terms button.</summary>
    public const string TERMS_BUTTON = "TermsButton";

    /// <summary>Node and click name of the privacy-policy button.</summary>
    public const string PRIVACY_POLICY_BUTTON = "PrivacyPolicyButton";

    /// <summary>Path of the terms button.</summary>
    public const string TERMS_PATH = TERMS_BUTTON;

    /// <summary>Path of the privacy-policy button.</summary>
    public const string PRIVACY_POLICY_PATH = PRIVACY_POLICY_BUTTON;

    /// <summary>Builds the screen: title, the scrolling sections, and the terms and privacy buttons below them.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<InformationView>(ViewNames.INFORMATION_VIEW);
        root.Add(_Title(SettingsTexts.INFORMATION_TITLE));
        var buttons = (2 * BUTTON_HEIGHT) + FrameworkStyle.SPACING + (2 * FrameworkStyle.MARGIN);
        var (scroll, content) = _ScrollArea(SCROLL_CONTAINER, BELOW_TITLE, buttons);
        var sections = new (string Heading, string Text, float Height)[]
        {
            (SettingsTexts.ABOUT_HEADING, SettingsTexts.ABOUT_TEXT, 240),
            (SettingsTexts.DUEL_HEADING, SettingsTexts.DUEL_TEXT, 260),
            (SettingsTexts.SOLO_HEADING, SettingsTexts.SOLO_TEXT, 220),
            (SettingsTexts.PRIVACY_HEADING, SettingsTexts.PRIVACY_TEXT, 240),
        };
        var index = 0;
        foreach (var (heading, text, height) in sections)
        {
            index++;
            content.Add(_Line("Heading" + index, heading, 72, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.PRIMARY, heavy: true, alignment: Alignment.LowerLeft));
            content.Add(_Line("Paragraph" + index, text, height));
        }

        root.Add(scroll);
        root.Add(_AtBottom(_SecondaryButton(TERMS_BUTTON, SettingsTexts.TERMS, view.HandleTermsButtonClicked), BUTTON_HEIGHT + FrameworkStyle.SPACING + FrameworkStyle.MARGIN));
        root.Add(_AtBottom(_SecondaryButton(PRIVACY_POLICY_BUTTON, SettingsTexts.PRIVACY_POLICY, view.HandlePrivacyPolicyButtonClicked), FrameworkStyle.MARGIN));
        return root;
    }
}
