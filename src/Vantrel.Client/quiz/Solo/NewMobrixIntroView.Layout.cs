using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

public sealed partial class NewMobrixIntroView
{
    /// <summary>"ContentPanel": the intro's content.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"IntroTextPanel": the card with the texts.</summary>
    public const string INTRO_TEXT_PANEL = "IntroTextPanel";

    /// <summary>"IntroText": what the game is.</summary>
    public const string INTRO_TEXT = "IntroText";

    /// <summary>"ContinuePlayingIntroText": the line for a game played before; its text is the template with "{0}" for the opponents left.</summary>
    public const string CONTINUE_PLAYING_INTRO_TEXT = "ContinuePlayingIntroText";

    /// <summary>Node and click name of the start button.</summary>
    public const string START_BUTTON = "StartButton";

    /// <summary>Builds the screen: title, the card with the explanation and the continue-playing line, and the start button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<NewMobrixIntroView>(ViewNames.NEW_MOBRIX_INTRO_VIEW);
        root.Add(SoloIntroLayout.Build(SoloTexts.INTRO_TITLE, SoloTexts.INTRO_TEXT, SoloTexts.CONTINUE_PLAYING_TEMPLATE));
        root.Add(_At(_PrimaryButton(START_BUTTON, SoloTexts.START, view.HandleStartClicked), SoloIntroLayout.BUTTON_TOP));
        return root;
    }
}
