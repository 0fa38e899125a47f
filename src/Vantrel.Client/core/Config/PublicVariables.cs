using Vantrel.Protocol;

namespace Vantrel.Client.Core;

/// <summary>The client's build settings (version numbers, limits) and, for the current engine, its server address and links.</summary>
public static class PublicVariables
{
    /// <summary>The application's version string (digits and dots).</summary>
    public static readonly string APPLICATION_VERSION = ProtocolVersion.AppVersion;

    /// <summary>"v" followed by the application's version string, as the settings screen shows it.</summary>
    public static readonly string VERSION_NUMBER = "v" + APPLICATION_VERSION;

    /// <summary>The version every request carries: the application version without dots, padded with '0' to three digits ("2.1" gives 210).</summary>
    public static readonly int SERVER_VERSION_NUMBER = ProtocolVersion.FromAppVersion(APPLICATION_VERSION);

    /// <summary>Side in pixels to which a profile picture is scaled before upload.</summary>
    public const int MAX_AVATAR_SIZE = 128;

    /// <summary>Threshold of the "GamesPlayed" counter.</summary>
    public const int MAX_GAMES_PLAYED_BEFORE_RESET = 10;

    /// <summary>Whether any sign-in path may show the lottery lead form.</summary>
    public const bool LEADS_ENABLED = false;

    /// <summary>Base address of the current engine's game server, always ending in "/": <see cref="ClientContext.HostUrl"/>.</summary>
    public static string HOST_URL
    {
        get => ClientContext.Instance.HostUrl;
        set => ClientContext.Instance.HostUrl = value;
    }

    /// <summary>Web page with frequently asked questions about the game.</summary>
    public static string FAQ_URL => ClientContext.Instance.Urls.FaqUrl;

    /// <summary>Customer-service contact page.</summary>
    public static string CONTACT_URL => ClientContext.Instance.Urls.ContactUrl;

    /// <summary>Terms-of-use page.</summary>
    public static string TERMS_URL => ClientContext.Instance.Urls.TermsUrl;

    /// <summary>Privacy-policy page of the game.</summary>
    public static string PRIVACY_POLICY_URL => ClientContext.Instance.Urls.PrivacyPolicyUrl;

    /// <summary>Conditions of the lottery's lead campaign.</summary>
    public static string LEADS_TERMS_URL => ClientContext.Instance.Urls.LeadsTermsUrl;

    /// <summary>The lottery's privacy statement.</summary>
    public static string LEADS_PRIVACY_POLICY_URL => ClientContext.Instance.Urls.LeadsPrivacyPolicyUrl;

    /// <summary>The lottery's online sign-up page with campaign-tracking parameters.</summary>
    public static string LOTTERY_URL => ClientContext.Instance.Urls.LotteryUrl;

    /// <summary>Download page that sends a phone or tablet on to the game in its own store; used in the invitation mail.</summary>
    public static string STORE_DOWNLOAD_URL => ClientContext.Instance.Urls.StoreDownloadUrl;

    /// <summary>The app's store page for Android.</summary>
    public static string APP_URL_ANDROID => ClientContext.Instance.Urls.AppUrlAndroid;

    /// <summary>The app's store page for iOS.</summary>
    public static string APP_URL_IOS => ClientContext.Instance.Urls.AppUrlIos;
}
