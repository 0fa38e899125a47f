namespace Vantrel.Client.Account;

/// <summary>The two dialogs of the desktop social network that the window draws: choosing the profile to sign in with, and picking friends to invite.</summary>
public interface ISocialDialogs
{
    /// <summary>Shows the profiles; the callback gets the chosen one, or null when the player closed the sheet.</summary>
    void ChooseProfile(IReadOnlyList<SocialProfile> profiles, Action<SocialProfile?> chosen);

    /// <summary>Shows the friends under the title and message; the callback gets the ids picked (none when the dialog was closed).</summary>
    void ChooseFriends(string title, string message, IReadOnlyList<SocialProfile> friends, int? maxRecipients, Action<IReadOnlyList<string>> picked);
}
