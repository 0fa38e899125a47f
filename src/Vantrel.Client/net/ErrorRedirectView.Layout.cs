using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Net;

public sealed partial class ErrorRedirectView
{
    /// <summary>The retry button.</summary>
    public const string RETRY_BUTTON = "RetryButton";

    /// <summary>The retry button's label.</summary>
    public const string RETRY_BUTTON_TEXT = "RetryButton/Text";

    /// <summary>The count-down text.</summary>
    public const string TIMER_TEXT = "TimerText";

    /// <summary>The title.</summary>
    public const string TITLE_TEXT = "Header/Title";

    /// <summary>The explanation.</summary>
    public const string EXPLANATION_TEXT = "ExplanationTextPanel/ExplanationText";

    /// <summary>Builds the error screen under the top bar: title, explanation card, count-down and the retry button; inactive until shown.</summary>
    public static Node BuildLayout()
    {
        var view = Ui.Stretched(ViewNames.ERROR_REDIRECT_VIEW, FrameworkStyle.MARGIN, FrameworkStyle.TOP_BAR_HEIGHT + FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        var header = Ui.Placed("Header", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(984, 160));
        header.Add(Ui.TextChild(string.Empty, FrameworkStyle.HEADER_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true, wrap: true, name: "Title"));
        view.Add(header);

        var panel = Ui.Placed("ExplanationTextPanel", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 340), new Vector2(984, 420));
        Ui.AddImage(panel, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        var explanation = Ui.TextChild(string.Empty, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, wrap: true, name: "ExplanationText");
        explanation.RectTransform.Stretch(FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        panel.Add(explanation);
        view.Add(Ui.ShadowFor(panel));
        view.Add(panel);

        var timer = Ui.Placed(TIMER_TEXT, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -FrameworkStyle.MARGIN - ScreenView.BUTTON_HEIGHT - FrameworkStyle.SPACE_L), new Vector2(600, 100));
        Ui.AddText(timer, string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        view.Add(timer);

        var retry = Ui.Placed(RETRY_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -FrameworkStyle.MARGIN), new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.BUTTON_HEIGHT));
        var button = Ui.SecondaryButton(retry, "OPNIEUW PROBEREN");
        // The label follows the button's state colours: white when ready, faded during the cool-down.
        button.Colors = new ColorBlock(Color.White, Color.FromBytes(235, 235, 255), Color.FromBytes(200, 200, 230), Color.White, Color.White.WithAlpha(0.4f));
        view.Add(retry);

        view.AddComponent<ErrorRedirectView>();
        view.SetActive(false);
        return view;
    }
}
