using System.Numerics;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tweens;

namespace Vantrel.Client.Results;

/// <summary>"Versus1ResultsView": a finished duel's results: the outcome, the rounds with unplayed questions filled in, totals, earned experience, rematch and add-as-friend.</summary>
public sealed partial class Versus1ResultsView : BasicVersus1ResultsView
{
    /// <summary>Seconds before the outcome text grows.</summary>
    public const float _RESULT_TEXT_ANIMATION_DELAY = 0.2f;

    /// <summary>Seconds the outcome text grows.</summary>
    public const float _RESULT_TEXT_ANIMATION_TIME = 0.6f;

    /// <summary>Seconds before the earned-experience panel opens.</summary>
    public const float EXPERIENCE_DELAY = 3f;

    private Text? _resultText;
    private ExperienceEarnedItem? _experienceEarnedItem;
    private ConfettiEffect? _victoryParticles;
    private bool _subscribed;

    /// <summary>Starts with the moves filled in to a whole duel.</summary>
    public Versus1ResultsView()
    {
        _fillIncompleteResults = true;
    }

    /// <summary>The outcome text.</summary>
    public string resultText => _resultText?.Content ?? string.Empty;

    /// <summary>True when the reveal sequence runs.</summary>
    public bool animate => _animate;

    /// <summary>The outcome's text: "GELIJKSPEL", "VERLOREN" or "GEWONNEN!".</summary>
    public static string ResultText(VictoryState state) => state switch
    {
        VictoryState.DRAW => ResultsTexts.DRAW,
        VictoryState.LOST => ResultsTexts.LOST,
        _ => ResultsTexts.WON,
    };

    /// <summary>The results and outcome; opened afresh it tells the server the results were seen (input locked with the loading indicator) and adds the earned experience; back from the review, information or add-friend screen it shows everything at once.</summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _resultText?.Content = ResultText(_victoryState);
        _Subscribe();
        var last = _LastViewName();
        var returning = last == ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW || last == ViewNames.VERSUS_1_INFORMATION_VIEW || last == ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW;
        _animate = !returning;
        if (returning)
        {
            _SetResultTextScale(1);
            _HandlePrepareForShowCompleted();
            return;
        }

        _SetResultTextScale(0);
        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.SetResultsSeen();
    }

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <summary>Back to the main menu with the back history cleared.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);

    /// <summary>Reports "CloseButton" and shows the main menu with the back history cleared.</summary>
    public void HandleCloseButtonClicked()
    {
        _SendClick(CLOSE_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, true);
    }

    /// <summary>Reports "RematchButton" and opens the challenge of the same opponent with the back history cleared.</summary>
    public void HandleRematchButtonClicked()
    {
        _SendClick(REMATCH_BUTTON);
        ViewsManager.Instance.ShowView(ViewNames.CHALLENGE_CONFIRMATION_VIEW, true);
    }

    /// <summary>Reports "AddAsFriendButton"; checks the friends list (fetching it first when empty): a friend already gets a message, anyone else the add-friend confirmation.</summary>
    public void HandleAddAsFriendButtonClicked()
    {
        _SendClick(ADD_AS_FRIEND_BUTTON);
        if (FriendsManager.Instance.friends.Count > 0)
        {
            _CheckFriendship();
            return;
        }

        FriendsManager.Instance.GetFriends();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _resultText = Node.Find(RESULT_TEXT)?.GetComponent<Text>();
        _victoryParticles = Node.Find(VICTORY_PARTICLES)?.GetComponent<ConfettiEffect>();
        _experienceEarnedItem = ViewsManager.Instance.experienceEarnedItem as ExperienceEarnedItem;
    }

    /// <summary>Unlocks input; afresh the earned-experience panel opens, else a win plays the confetti.</summary>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        if (_animate)
        {
            _experienceEarnedItem?.Open();
        }
        else if (_victoryState == VictoryState.WON)
        {
            _victoryParticles?.Play();
        }
    }

    /// <summary>After the last round: the outcome text grows with the win or loss sound, and a win plays the confetti.</summary>
    protected override void _HandleRoundListExpandCompleted()
    {
        if (!_animate || _resultText == null)
        {
            return;
        }

        var state = _victoryState;
        Engine.Tweens.Value(_resultText.Node, 0, 1, _RESULT_TEXT_ANIMATION_TIME)
            .SetDelay(_RESULT_TEXT_ANIMATION_DELAY)
            .SetEase(Ease.OutBack)
            .OnStart(() => AudioManager.Instance.PlaySoundEffect(state == VictoryState.LOST ? AudioNames.QUIZ_LOST : AudioNames.QUIZ_WON))
            .OnUpdate(_SetResultTextScale)
            .OnComplete(() =>
            {
                if (state == VictoryState.WON)
                {
                    _victoryParticles?.Play();
                }
            });
    }

    /// <summary>Opens the review at the chosen question; a question never played gets a message instead.</summary>
    protected override void _HandleQuestionSelectedForReview(int selectedQuestionIndex)
    {
        if (selectedQuestionIndex > Versus1Scores.LastPlayedQuestionIndex(_userMovesPlayer, _userMovesOpponent))
        {
            ViewsManager.Instance.ShowMessagePopup(ResultsTexts.QUESTION_UNAVAILABLE_TITLE, ResultsTexts.QUESTION_UNAVAILABLE_MESSAGE);
            return;
        }

        ViewsManager.Instance.SetBackViewForView(ViewNames.VERSUS_1_REVIEW_QUESTION_VIEW, ViewNames.VERSUS_1_RESULTS_VIEW);
        QuizManager.Instance.StartReviewAtQuestion(selectedQuestionIndex);
    }

    /// <summary>Stops the outcome's animation, clears its text and the confetti.</summary>
    protected override void _HandleHideAnimationCompleted()
    {
        if (_resultText != null)
        {
            Engine.Tweens.Cancel(_resultText.Node);
            _resultText.Content = string.Empty;
        }

        _victoryParticles?.Clear();
        base._HandleHideAnimationCompleted();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _SetResultTextScale(float scale) => _resultText?.Node.RectTransform.LocalScale = new Vector2(scale, scale);

    private void _HandleSetResultsSeenCompleted()
    {
        ViewsManager.Instance.LockSilently();
        if (UserManager.Instance.currentUser is { } user)
        {
            user.TotalXp += _xpEarnedPlayer;
            _experienceEarnedItem?.SetStartingContent(user.TotalXp - _xpEarnedPlayer, user.TotalXp, EXPERIENCE_DELAY);
        }

        _HandlePrepareForShowCompleted();
    }

    private void _HandleExperienceEarnedAnimationCompleted()
    {
        if (UserManager.Instance.currentUser is { } user)
        {
            _players?.playerIcon?.UpdatePlayerLevel(user);
        }
    }

    private void _CheckFriendship()
    {
        var opponentId = RoomsManager.Instance.selectedUserRoom?.OtherUser?.ID;
        if (FriendsManager.Instance.friends.Any(f => f.ID == opponentId))
        {
            ViewsManager.Instance.ShowMessagePopup(ResultsTexts.FRIEND_ALREADY_ADDED_TITLE, ResultsTexts.FRIEND_ALREADY_ADDED_MESSAGE);
            return;
        }

        ViewsManager.Instance.ShowView(ViewNames.ADD_AS_FRIEND_CONFIRMATION_VIEW, true);
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        FriendsManager.Instance.OnFriendsReceived += _CheckFriendship;
        RoomsManager.Instance.OnSetResultsSeenCompleted += _HandleSetResultsSeenCompleted;
        _experienceEarnedItem?.OnExperienceEarnedAnimationCompleted += _HandleExperienceEarnedAnimationCompleted;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (FriendsManager.Exists)
        {
            FriendsManager.Instance.OnFriendsReceived -= _CheckFriendship;
        }

        if (RoomsManager.Exists)
        {
            RoomsManager.Instance.OnSetResultsSeenCompleted -= _HandleSetResultsSeenCompleted;
        }

        _experienceEarnedItem?.OnExperienceEarnedAnimationCompleted -= _HandleExperienceEarnedAnimationCompleted;
    }
}
