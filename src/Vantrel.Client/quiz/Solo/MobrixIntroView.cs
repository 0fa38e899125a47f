using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"MobrixIntroView": the start of the older game against the hundred, which loads the player's earlier moves first.</summary>
public sealed class MobrixIntroView : ScreenView
{
    /// <summary>Node and click name of the start button.</summary>
    public const string START_BUTTON = "StartButton";

    private bool _subscribed;

    /// <summary>Builds the screen: title, the card with the explanation and the start button.</summary>
    public static Node BuildLayout()
    {
        var (root, view) = _CreateRoot<MobrixIntroView>(ViewNames.MOBRIX_INTRO_VIEW);
        root.Add(SoloIntroLayout.Build(SoloTexts.LEGACY_INTRO_TITLE, SoloTexts.LEGACY_INTRO_TEXT, null));
        root.Add(_At(_PrimaryButton(START_BUTTON, SoloTexts.START, view.HandleStartClicked), SoloIntroLayout.BUTTON_TOP));
        return root;
    }

    /// <summary>Listens for the earlier moves, locks input with the loading indicator and asks for them.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        if (!_subscribed)
        {
            _subscribed = true;
            QuizManager.Instance.OnEarlierUserMovesReceived += _HandleEarlierUserMovesReceived;
        }

        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetEarlierUserMoves();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Start: the older game's question screen, back history cleared.</summary>
    public void HandleStartClicked()
    {
        _SendClick(START_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.MOBRIX_QUIZ_VIEW, true);
    }

    /// <summary>The start sound, then the base unlocks input.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        AudioManager.Instance.PlaySoundEffect(AudioNames.QUIZ_START);
        base._HandleShowAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _HandleEarlierUserMovesReceived()
    {
        ViewsManager.Instance.LockSilently();
        _HandlePrepareForShowCompleted();
    }

    private void _Unsubscribe()
    {
        if (_subscribed && QuizManager.Exists)
        {
            QuizManager.Instance.OnEarlierUserMovesReceived -= _HandleEarlierUserMovesReceived;
        }

        _subscribed = false;
    }
}
