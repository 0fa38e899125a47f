using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>Base of the two solo intros: a title over a card with what the game is, which loads the game's state behind the loading indicator, plays the start sound once shown, and starts the game or goes back to the main menu.</summary>
/// <param name="listen">Adds a handler to the quiz manager's event that says the state has arrived.</param>
/// <param name="stopListening">Removes it again.</param>
/// <param name="requestState">Asks the quiz manager for the game's state.</param>
public abstract class SoloIntroView(
    Action<QuizManager, QuizManager.QuizEvent> listen, Action<QuizManager, QuizManager.QuizEvent> stopListening, Action<QuizManager> requestState) : ScreenView
{
    /// <summary>"ContentPanel": the intro's content.</summary>
    public const string CONTENT_PANEL = "ContentPanel";

    /// <summary>"IntroTextPanel": the card with the texts.</summary>
    public const string INTRO_TEXT_PANEL = "IntroTextPanel";

    /// <summary>"IntroText": what the game is.</summary>
    public const string INTRO_TEXT = "IntroText";

    /// <summary>"ContinuePlayingIntroText": the solo game's line for a game played before; its text is the template with "{0}" for the opponents left.</summary>
    public const string CONTINUE_PLAYING_INTRO_TEXT = "ContinuePlayingIntroText";

    /// <summary>Node and click name of the start button.</summary>
    public const string START_BUTTON = "StartButton";

    private const float _BUTTON_TOP = CONTENT_TOP + 920;
    private const float _CARD_TOP = CONTENT_TOP + 150;
    private const float _CARD_HEIGHT = 700;

    private bool _subscribed;

    /// <summary>Listens for the game's state, locks input with the loading indicator and asks for it.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (!_subscribed)
        {
            _subscribed = true;
            listen(QuizManager.Instance, _HandleStateReceived);
        }

        ViewsManager.Instance.LockWithLoader();
        requestState(QuizManager.Instance);
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Start: the screen <see cref="_StartViewName"/> names, back history cleared.</summary>
    public void HandleStartClicked()
    {
        _SendClick(START_BUTTON);
        ViewsManager.Instance.ShowView(_StartViewName, true);
    }

    /// <summary>Where start leads.</summary>
    protected abstract string _StartViewName { get; }

    /// <summary>Shows what the state says, once it has arrived; nothing in the base.</summary>
    protected virtual void _ShowState(QuizManager quiz)
    {
    }

    /// <summary>The start sound, then the base unlocks input.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_START);
        base._HandleShowAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    /// <summary>The screen's root: the title over the "IntroTextPanel" card holding "IntroText" and, when a template is given, "ContinuePlayingIntroText" (hidden), and the start button.</summary>
    protected static Node _BuildIntro<T>(string viewName, string title, string introText, string? continuePlayingTemplate)
        where T : SoloIntroView, new()
    {
        var (root, view) = _CreateRoot<T>(viewName);
        var content = Ui.Stretched(CONTENT_PANEL);
        content.Add(_Title(title));
        var card = _Row(INTRO_TEXT_PANEL, _CARD_TOP, _CARD_HEIGHT);
        content.Add(Ui.ShadowFor(card));
        Ui.AddImage(card, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        content.Add(card);
        var text = Ui.TextChild(introText, FrameworkStyle.BODY_SIZE, FrameworkStyle.DARK_TEXT, Alignment.UpperLeft, wrap: true, name: INTRO_TEXT);
        text.RectTransform.Stretch(CARD_PADDING, CARD_PADDING, CARD_PADDING, 220);
        card.Add(text);
        if (continuePlayingTemplate != null)
        {
            var more = Ui.TextChild(continuePlayingTemplate, FrameworkStyle.BODY_SIZE, FrameworkStyle.BACKGROUND_BOTTOM, Alignment.LowerLeft, heavy: true, wrap: true,
                name: CONTINUE_PLAYING_INTRO_TEXT);
            more.RectTransform.Stretch(CARD_PADDING, _CARD_HEIGHT - 220, CARD_PADDING, CARD_PADDING);
            more.SetActive(false);
            card.Add(more);
        }

        root.Add(content);
        root.Add(_At(_PrimaryButton(START_BUTTON, SoloTexts.START, view.HandleStartClicked), _BUTTON_TOP));
        return root;
    }

    private void _HandleStateReceived()
    {
        ViewsManager.Instance.LockSilently();
        _ShowState(QuizManager.Instance);
        _HandlePrepareForShowCompleted();
    }

    private void _Unsubscribe()
    {
        if (_subscribed && QuizManager.Exists)
        {
            stopListening(QuizManager.Instance, _HandleStateReceived);
        }

        _subscribed = false;
    }
}
