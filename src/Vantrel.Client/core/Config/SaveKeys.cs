namespace Vantrel.Client.Core;

/// <summary>Names of the settings-store keys the client reads and writes.</summary>
public static class SaveKeys
{
    /// <summary>The signed-in user's ID (int); 0 means no stored user.</summary>
    public const string USER_ID = "UserID";

    /// <summary>The signed-in user's long-lived token (string).</summary>
    public const string USER_TOKEN = "UserToken";

    /// <summary>1 once the TV-quiz sign-up succeeded.</summary>
    public const string APPLIED_FOR_TV_QUIZ = "AppliedForTVQuiz";

    /// <summary>Counter of finished games for the rate-the-app prompt.</summary>
    public const string GAMES_PLAYED = "GamesPlayed";

    /// <summary>Duels won since the rate-the-app dialog was postponed.</summary>
    public const string VERSUS_1_GAMES_WON = "Versus1GamesWon";

    /// <summary>1 when sound effects are on, 0 when off.</summary>
    public const string PLAY_SOUND_EFFECTS = "PlaySoundEffects";

    /// <summary>Music switch; written at start, never read.</summary>
    public const string PLAY_MUSIC = "PlayMusic";

    /// <summary>Push preference for editorial messages (0/1).</summary>
    public const string RECEIVE_REDACTION_PUSH = "RECEIVE_REDACTION_PUSH";

    /// <summary>Push preference for game messages (0/1).</summary>
    public const string RECEIVE_GAME_PUSH = "RECEIVE_GAME_PUSH";

    /// <summary>Push notification sound (0/1).</summary>
    public const string NOTIFICATION_SOUND = "NOTIFICATION_SOUND";

    /// <summary>Push notification vibration (0/1).</summary>
    public const string NOTIFICATION_VIBRATION = "NOTIFICATION_VIBRATION";

    /// <summary>Present once the tutorial has been shown.</summary>
    public const string TUTORIAL_SHOWN = "TutorialShown";

    /// <summary>1 after the lead form was sent.</summary>
    public const string LEADS_SHOWN_1 = "LeadsShown1";
}
