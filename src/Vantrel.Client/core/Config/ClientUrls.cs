namespace Vantrel.Client.Core;

/// <summary>The web pages and store pages the client links to.</summary>
public sealed record ClientUrls
{
    /// <summary>Web page with frequently asked questions about the game.</summary>
    public string FaqUrl { get; init; } = "https://www.vantrel.nl/veelgestelde-vragen";

    /// <summary>Customer-service contact page.</summary>
    public string ContactUrl { get; init; } = "https://www.vantrel.nl/contact";

    /// <summary>Terms-of-use page.</summary>
    public string TermsUrl { get; init; } = "https://www.vantrel.nl/voorwaarden";

    /// <summary>Privacy-policy page of the game.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://www.vantrel.nl/privacy";

    /// <summary>Conditions of the lottery's lead campaign.</summary>
    public string LeadsTermsUrl { get; init; } = "https://www.vantrel.nl/actie/voorwaarden";

    /// <summary>The lottery's privacy statement.</summary>
    public string LeadsPrivacyPolicyUrl { get; init; } = "https://www.vantrel.nl/actie/privacy";

    /// <summary>The lottery's online sign-up page with campaign-tracking parameters.</summary>
    public string LotteryUrl { get; init; } = "https://www.vantrel.nl/loterij?utm_source=app&utm_medium=button&utm_campaign=vantrel";

    /// <summary>Download page that sends a phone or tablet on to the game in its own store; used in the invitation mail.</summary>
    public string StoreDownloadUrl { get; init; } = "https://www.vantrel.nl/download";

    /// <summary>The app's store page for Android.</summary>
    public string AppUrlAndroid { get; init; } = "https://play.google.com/store/apps/details?id=nl.vantrel.quiz";

    /// <summary>The app's store page for iOS.</summary>
    public string AppUrlIos { get; init; } = "https://apps.apple.com/nl/app/vantrel/id0000000000";
}
