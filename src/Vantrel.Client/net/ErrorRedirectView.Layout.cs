using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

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

    /// <summary>The quit button.</summary>
    public const string QUIT_BUTTON = "QuitButton";

    /// <summary>"Picture": the illustration between the explanation and the buttons.</summary>
    public const string PICTURE = "Picture";

    private const float _PANEL_HEIGHT = 300;

    // A plug pulled out: the game could not reach what it needs.
    private const string _GLYPH = "\uf1e6";

    /// <summary>Builds the error screen under the top bar: title, explanation card, a picture, the count-down, the retry button and the quit button; inactive until shown.</summary>
    public static Node BuildLayout()
    {
        var view = Ui.Stretched(ViewNames.ERROR_REDIRECT_VIEW, FrameworkStyle.MARGIN, ScreenView.CONTENT_TOP, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        var panelTop = NetScreenLayout.AddHeader(view, _PANEL_HEIGHT);

        // From the bottom up: quit, retry, and the count-down above the button it counts down for.
        var quit = Ui.Placed(QUIT_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.BUTTON_HEIGHT));
        Ui.SecondaryButton(quit, NetTexts.QUIT);
        view.Add(quit);

        const float retryBottom = ScreenView.BUTTON_HEIGHT + FrameworkStyle.SPACING;
        var retry = Ui.Placed(RETRY_BUTTON, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -retryBottom), new Vector2(ScreenView.CONTENT_WIDTH, ScreenView.BUTTON_HEIGHT));
        Ui.PrimaryButton(retry, NetTexts.RETRY);
        view.Add(retry);

        const float timerBottom = retryBottom + ScreenView.BUTTON_HEIGHT + FrameworkStyle.SPACE_S;
        const float timerHeight = 80;
        var timer = Ui.Placed(TIMER_TEXT, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -timerBottom), new Vector2(ScreenView.CONTENT_WIDTH, timerHeight));
        Ui.AddText(timer, string.Empty, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        view.Add(timer);

        view.Add(Illustration.Build(PICTURE, _GLYPH, top: panelTop + _PANEL_HEIGHT + FrameworkStyle.SPACE_L, bottom: timerBottom + timerHeight + FrameworkStyle.SPACING));

        view.AddComponent<ErrorRedirectView>();
        view.SetActive(false);
        return view;
    }
}
