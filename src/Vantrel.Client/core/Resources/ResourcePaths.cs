namespace Vantrel.Client.Core;

/// <summary>Resource paths (without extension) of the templates and sound clips.</summary>
public static class ResourcePaths
{
    /// <summary>A duel in the game lists.</summary>
    public const string VERSUS_1_ROOM_ITEM = "Views/MainMenu/Versus1RoomItem";

    /// <summary>An older game against the hundred in the game lists.</summary>
    public const string MOBRIX_ROOM_ITEM = "Views/MainMenu/MobrixRoomItem";

    /// <summary>A solo game in the game lists.</summary>
    public const string NEW_MOBRIX_ROOM_ITEM = "UI/Views/MainMenu/NewMobrixRoomItem";

    /// <summary>The start-a-duel row.</summary>
    public const string NEW_VERSUS_1_ITEM = "Views/MainMenu/NewVersus1Item";

    /// <summary>The start-a-solo-game row.</summary>
    public const string NEW_MOBRIX_ITEM = "Views/MainMenu/NewMobrixItem";

    /// <summary>A friend row.</summary>
    public const string FRIEND_ITEM = "Views/ChallengeFriends/FriendItem";

    /// <summary>The no-friends row.</summary>
    public const string NO_FRIENDS_ITEM = "Views/ChallengeFriends/NoFriendsItem";

    /// <summary>The row asking for the social network's friends permission.</summary>
    public const string NO_FRIENDS_PERMISSION_ITEM = "Views/ChallengeFriends/NoFriendsPermissionItem";

    /// <summary>A category choice.</summary>
    public const string CATEGORY_ITEM = "Views/Quiz/CategoryItem";

    /// <summary>A duel round in the results.</summary>
    public const string VERSUS_1_ROUND_RESULTS_ITEM = "Views/Quiz/Results/Versus1RoundResultsItem";

    /// <summary>A question inside a duel round.</summary>
    public const string VERSUS_1_QUESTION_RESULT_ITEM = "Views/Quiz/Results/Versus1QuestionResultItem";

    /// <summary>A question in the results of the game against the hundred.</summary>
    public const string MOBRIX_QUESTION_RESULT_ITEM = "Views/Quiz/Results/MobrixQuestionResultItem";

    /// <summary>An opponent in the statistics.</summary>
    public const string VERSUS_1_STATISTICS_ITEM = "Views/Settings/Statistics/Versus1StatisticsItem";

    /// <summary>The no-duels-yet row.</summary>
    public const string NO_VERSUS_1_STATISTICS_ITEM = "Views/Settings/Statistics/NoVersus1StatisticsItem";

    /// <summary>A category statistic (not instantiated).</summary>
    public const string CATEGORY_STATISTIC_ITEM = "Views/Settings/Statistics/CategoryStatisticItem";

    /// <summary>A leaderboard row.</summary>
    public const string LEADERBOARDS_ITEM = "Views/Leaderboards/LeaderboardsItem";

    /// <summary>The one-button popup (pooled).</summary>
    public const string ALERT_POPUP = "UI/Popups/AlertPopup";

    /// <summary>The two-button popup (pooled).</summary>
    public const string CONFIRM_POPUP = "UI/Popups/ConfirmPopup";

    /// <summary>Clip of the ANSWER_SELECTED sound.</summary>
    public const string ANSWER_SELECTED_AUDIO = "Audio/AntwoordGekozen";

    /// <summary>Clip of the ESCAPE_SELECTED sound.</summary>
    public const string ESCAPE_SELECTED_AUDIO = "Audio/GeldErafNaEscape";

    /// <summary>Clip of the ANSWER_CORRECT sound.</summary>
    public const string ANSWER_CORRECT_AUDIO = "Audio/GoedAntwoord1";

    /// <summary>Clip of the ANSWER_INCORRECT sound.</summary>
    public const string ANSWER_INCORRECT_AUDIO = "Audio/FoutAntwoord2";

    /// <summary>Clip of the QUIZ_WON sound.</summary>
    public const string QUIZ_WON_AUDIO = "Audio/GeluidVoorWinnenRonde";

    /// <summary>Clip of the QUIZ_LOST sound.</summary>
    public const string QUIZ_LOST_AUDIO = "Audio/GeluidVoorVerliezenRonde";

    /// <summary>Clip of the QUIZ_START sound.</summary>
    public const string QUIZ_START_AUDIO = "Audio/StartGame";

    /// <summary>Clip of the ITEM_REVEAL sound.</summary>
    public const string ITEM_REVEAL_AUDIO = "Audio/ItemReveal";
}
