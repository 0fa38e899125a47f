using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Net;

public sealed partial class UpdateRequiredView
{
    /// <summary>The button that opens the store page.</summary>
    public const string UPDATE_BUTTON = "UpdateButton";

    /// <summary>The title.</summary>
    public const string TITLE = "Header/Title";

    /// <summary>The explanation.</summary>
    public const string EXPLANATION = "ExplanationTextPanel/ExplanationText";

    /// <summary>The title shown.</summary>
    public static string TITLE_TEXT => NetTexts.TITLE_TEXT;

    /// <summary>The explanation shown.</summary>
    public static string EXPLANATION_TEXT_CONTENT => NetTexts.EXPLANATION_TEXT_CONTENT;

    /// <summary>Builds the update screen under the top bar: title, explanation card and the update button; inactive until shown.</summary>
    public static Node BuildLayout()
    {
        var view = Ui.Stretched(ViewNames.UPDATE_REQUIRED_VIEW, FrameworkStyle.MARGIN, FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        var header = Ui.Placed("Header", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(984, 160));
        header.Add(Ui.TextChild(TITLE_TEXT, FrameworkStyle.HEADER_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, wrap: true, name: "Title"));
        view.Add(header);

        var panel = Ui.Placed("ExplanationTextPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 340), new Vector2(984, 320));
        Ui.AddImage(panel, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var explanation = Ui.TextChild(EXPLANATION_TEXT_CONTENT, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true, name: "ExplanationText");
        explanation.RectTransform.Stretch(FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        panel.Add(explanation);
        view.Add(Ui.ShadowFor(panel));
        view.Add(panel);

        var update = Ui.Placed(UPDATE_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -FrameworkStyle.MARGIN), new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.BUTTON_HEIGHT));
        Ui.PrimaryButton(update, "BIJWERKEN");
        view.Add(update);

        view.AddComponent<UpdateRequiredView>();
        view.SetActive(false);
        return view;
    }
}
