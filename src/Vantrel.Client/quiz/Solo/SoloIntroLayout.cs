using System.Numerics;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>The content of the two solo intros: a title over a card with what the game is and, for the solo game, the continue-playing line.</summary>
public static class SoloIntroLayout
{
    /// <summary>Where the start button goes.</summary>
    public const float BUTTON_TOP = ScreenView.CONTENT_TOP + 920;

    private const float _CARD_TOP = ScreenView.CONTENT_TOP + 150;
    private const float _CARD_HEIGHT = 700;

    /// <summary>The "ContentPanel" with its title and the "IntroTextPanel" card holding "IntroText" and, when a template is given, "ContinuePlayingIntroText" (hidden).</summary>
    public static Node Build(string title, string introText, string? continuePlayingTemplate)
    {
        var content = Ui.Stretched(NewMobrixIntroView.CONTENT_PANEL);
        var heading = Ui.Placed("TitleText", new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(0, ScreenView.CONTENT_TOP + 30), new Vector2(ScreenView.CONTENT_WIDTH, 96));
        Ui.AddText(heading, title, FrameworkStyle.TITLE_SIZE, FrameworkStyle.LIGHT_TEXT, heavy: true);
        content.Add(heading);
        var card = Ui.Placed(NewMobrixIntroView.INTRO_TEXT_PANEL, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, _CARD_TOP),
            new Vector2(ScreenView.CONTENT_WIDTH, _CARD_HEIGHT));
        content.Add(Ui.ShadowFor(card));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        content.Add(card);
        var text = Ui.TextChild(introText, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true, name: NewMobrixIntroView.INTRO_TEXT);
        text.RectTransform.Stretch(ScreenView.CARD_PADDING, ScreenView.CARD_PADDING, ScreenView.CARD_PADDING, 220);
        card.Add(text);
        if (continuePlayingTemplate != null)
        {
            var more = Ui.TextChild(continuePlayingTemplate, FrameworkStyle.BODY_SIZE, FrameworkStyle.BACKGROUND_BOTTOM, Alignment.LowerLeft, heavy: true, wrap: true,
                name: NewMobrixIntroView.CONTINUE_PLAYING_INTRO_TEXT);
            more.RectTransform.Stretch(ScreenView.CARD_PADDING, _CARD_HEIGHT - 220, ScreenView.CARD_PADDING, ScreenView.CARD_PADDING);
            more.SetActive(false);
            card.Add(more);
        }

        return content;
    }
}
