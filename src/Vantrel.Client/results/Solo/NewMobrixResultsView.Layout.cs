using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Results;

public sealed partial class NewMobrixResultsView
{
    /// <summary>"ContentPanel": the screen's content.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"ResultsTextPanel": the card with the sentences.</summary>
    public const string RESULTS_TEXT_PANEL = "ResultsTextPanel";

    /// <summary>"ResultsText1": won or out.</summary>
    public const string RESULTS_TEXT_1 = "ResultsText1";

    /// <summary>"ResultsText2": questions right and opponents eliminated.</summary>
    public const string RESULTS_TEXT_2 = "ResultsText2";

    /// <summary>Node and click name of the close button.</summary>
    public const string CLOSE_BUTTON = "CloseButton";

    /// <summary>Builds the screen: title, the card with both sentences and the close button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<NewMobrixResultsView>(ViewNames.NEW_MOBRIX_RESULTS_VIEW);
        var content = Ui.Stretched(CONTENT_PANEL);
        root.Add(content);
        content.Add(_Title(SoloResultsTexts.RESULTS_TITLE));
        var card = _Row(RESULTS_TEXT_PANEL, CONTENT_TOP + 200, 520);
        content.Add(Ui.ShadowFor(card));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        content.Add(card);
        var first = Ui.TextChild(string.Empty, FrameworkStyle.HEADER_SIZE - 8, FrameworkStyle.BACKGROUND_BOTTOM, heavy: true, wrap: true, name: RESULTS_TEXT_1);
        first.RectTransform.Stretch(CARD_PADDING, CARD_PADDING, CARD_PADDING, 300);
        card.Add(first);
        var second = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE + 4, FrameworkStyle.DARK_TEXT, Alignment.UpperCenter, wrap: true, name: RESULTS_TEXT_2);
        second.RectTransform.Stretch(CARD_PADDING, 250, CARD_PADDING, CARD_PADDING);
        card.Add(second);
        content.Add(_At(_PrimaryButton(CLOSE_BUTTON, SoloResultsTexts.CLOSE, view.HandleCloseButtonClicked), CONTENT_TOP + 800));
        return root;
    }
}
