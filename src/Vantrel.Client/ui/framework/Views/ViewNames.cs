namespace Vantrel.Client.UI.Framework;

/// <summary>The names under which the views are registered; each is also the view's scene-object name.</summary>
public static class ViewNames
{
    /// <summary>"LoginOptionsView".</summary>
    public const string LOGIN_OPTIONS_VIEW = "LoginOptionsView";

    /// <summary>"LoginMailView".</summary>
    public const string LOGIN_MAIL_VIEW = "LoginMailView";

    /// <summary>"RegisterView".</summary>
    public const string REGISTER_VIEW = "RegisterView";

    /// <summary>"ForgotPasswordView".</summary>
    public const string FORGOT_PASSWORD_VIEW = "ForgotPasswordView";

    /// <summary>"ProfileView".</summary>
    public const string PROFILE_VIEW = "ProfileView";

    /// <summary>"EditProfileView".</summary>
    public const string EDIT_PROFILE_VIEW = "EditProfileView";

    /// <summary>"AccountRemovedView".</summary>
    public const string ACCOUNT_REMOVED_VIEW = "AccountRemovedView";

    /// <summary>"MainMenuView".</summary>
    public const string MAIN_MENU_VIEW = "MainMenuView";

    /// <summary>"SettingsView".</summary>
    public const string SETTINGS_VIEW = "SettingsView";

    /// <summary>"StatisticsView".</summary>
    public const string STATISTICS_VIEW = "StatisticsView";

    /// <summary>"InformationView".</summary>
    public const string INFORMATION_VIEW = "InformationView";

    /// <summary>"NotificationsView".</summary>
    public const string NOTIFICATIONS_VIEW = "NotificationsView";

    /// <summary>"OpponentSelectionView".</summary>
    public const string OPPONENT_SELECTION_VIEW = "OpponentSelectionView";

    /// <summary>"ChallengeFriendsView".</summary>
    public const string CHALLENGE_FRIENDS_VIEW = "ChallengeFriendsView";

    /// <summary>"ChallengeAcceptanceView".</summary>
    public const string CHALLENGE_ACCEPTANCE_VIEW = "ChallengeAcceptanceView";

    /// <summary>"ChallengeConfirmationView".</summary>
    public const string CHALLENGE_CONFIRMATION_VIEW = "ChallengeConfirmationView";

    /// <summary>"AddFriendView".</summary>
    public const string ADD_FRIEND_VIEW = "AddFriendView";

    /// <summary>"LeaderboardsView".</summary>
    public const string LEADERBOARDS_VIEW = "LeaderboardsView";

    /// <summary>"Versus1SubResultsView".</summary>
    public const string VERSUS_1_SUBRESULTS_VIEW = "Versus1SubResultsView";

    /// <summary>"Versus1IntroView".</summary>
    public const string VERSUS_1_INTRO_VIEW = "Versus1IntroView";

    /// <summary>"MobrixIntroView".</summary>
    public const string MOBRIX_INTRO_VIEW = "MobrixIntroView";

    /// <summary>"Versus1QuizView".</summary>
    public const string VERSUS_1_QUIZ_VIEW = "Versus1QuizView";

    /// <summary>"MobrixQuizView".</summary>
    public const string MOBRIX_QUIZ_VIEW = "MobrixQuizView";

    /// <summary>"Versus1EndView".</summary>
    public const string VERSUS_1_END_VIEW = "Versus1EndView";

    /// <summary>"MobrixEndView".</summary>
    public const string MOBRIX_END_VIEW = "MobrixEndView";

    /// <summary>"Versus1ResultsView".</summary>
    public const string VERSUS_1_RESULTS_VIEW = "Versus1ResultsView";

    /// <summary>"MobrixResultsView".</summary>
    public const string MOBRIX_RESULTS_VIEW = "MobrixResultsView";

    /// <summary>"Versus1ReviewQuestionView".</summary>
    public const string VERSUS_1_REVIEW_QUESTION_VIEW = "Versus1ReviewQuestionView";

    /// <summary>"MobrixReviewQuestionView".</summary>
    public const string MOBRIX_REVIEW_QUESTION_VIEW = "MobrixReviewQuestionView";

    /// <summary>"NewMobrixIntroView".</summary>
    public const string NEW_MOBRIX_INTRO_VIEW = "NewMobrixIntroView";

    /// <summary>"NewMobrixDifficultySelectView".</summary>
    public const string NEW_MOBRIX_DIFFICULTY_SELECT_VIEW = "NewMobrixDifficultySelectView";

    /// <summary>"NewMobrixQuizView".</summary>
    public const string NEW_MOBRIX_QUIZ_VIEW = "NewMobrixQuizView";

    /// <summary>"NewMobrixResultsView".</summary>
    public const string NEW_MOBRIX_RESULTS_VIEW = "NewMobrixResultsView";

    /// <summary>"NewMobrixInformationView".</summary>
    public const string NEW_MOBRIX_INFORMATION_VIEW = "NewMobrixInformationView";

    /// <summary>"Versus1InformationView".</summary>
    public const string VERSUS_1_INFORMATION_VIEW = "Versus1InformationView";

    /// <summary>"MobrixInformationView".</summary>
    public const string MOBRIX_INFORMATION_VIEW = "MobrixInformationView";

    /// <summary>"AddAsFriendConfirmationView".</summary>
    public const string ADD_AS_FRIEND_CONFIRMATION_VIEW = "AddAsFriendConfirmationView";

    /// <summary>"TVQuizParticipationView".</summary>
    public const string TV_QUIZ_PARTICIPATION_VIEW = "TVQuizParticipationView";

    /// <summary>"TutorialView".</summary>
    public const string TUTORIAL_VIEW = "TutorialView";

    /// <summary>"AcceptView".</summary>
    public const string ACCEPT_VIEW = "AcceptView";

    /// <summary>"UpdateRequiredView".</summary>
    public const string UPDATE_REQUIRED_VIEW = "UpdateRequiredView";

    /// <summary>"ErrorRedirectView".</summary>
    public const string ERROR_REDIRECT_VIEW = "ErrorRedirectView";

    /// <summary>"LeadsView".</summary>
    public const string LEADS_VIEW = "LeadsView";

    /// <summary>Every view name, in table order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        LOGIN_OPTIONS_VIEW,
        LOGIN_MAIL_VIEW,
        REGISTER_VIEW,
        FORGOT_PASSWORD_VIEW,
        PROFILE_VIEW,
        EDIT_PROFILE_VIEW,
        ACCOUNT_REMOVED_VIEW,
        MAIN_MENU_VIEW,
        SETTINGS_VIEW,
        STATISTICS_VIEW,
        INFORMATION_VIEW,
        NOTIFICATIONS_VIEW,
        OPPONENT_SELECTION_VIEW,
        CHALLENGE_FRIENDS_VIEW,
        CHALLENGE_ACCEPTANCE_VIEW,
        CHALLENGE_CONFIRMATION_VIEW,
        ADD_FRIEND_VIEW,
        LEADERBOARDS_VIEW,
        VERSUS_1_SUBRESULTS_VIEW,
        VERSUS_1_INTRO_VIEW,
        MOBRIX_INTRO_VIEW,
        VERSUS_1_QUIZ_VIEW,
        MOBRIX_QUIZ_VIEW,
        VERSUS_1_END_VIEW,
        MOBRIX_END_VIEW,
        VERSUS_1_RESULTS_VIEW,
        MOBRIX_RESULTS_VIEW,
        VERSUS_1_REVIEW_QUESTION_VIEW,
        MOBRIX_REVIEW_QUESTION_VIEW,
        NEW_MOBRIX_INTRO_VIEW,
        NEW_MOBRIX_DIFFICULTY_SELECT_VIEW,
        NEW_MOBRIX_QUIZ_VIEW,
        NEW_MOBRIX_RESULTS_VIEW,
        NEW_MOBRIX_INFORMATION_VIEW,
        VERSUS_1_INFORMATION_VIEW,
        MOBRIX_INFORMATION_VIEW,
        ADD_AS_FRIEND_CONFIRMATION_VIEW,
        TV_QUIZ_PARTICIPATION_VIEW,
        TUTORIAL_VIEW,
        ACCEPT_VIEW,
        UPDATE_REQUIRED_VIEW,
        ERROR_REDIRECT_VIEW,
        LEADS_VIEW,
    ];
}
