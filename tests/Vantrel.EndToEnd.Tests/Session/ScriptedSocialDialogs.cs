using Vantrel.Client.Account;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>The social network's dialogs answered by the test: a chosen profile (null closes the sheet) and chosen friends.</summary>
public sealed class ScriptedSocialDialogs : ISocialDialogs
{
    /// <summary>The id of the profile to sign in with; null closes the sheet.</summary>
    public string? ProfileId { get; set; }

    /// <summary>The ids to invite.</summary>
    public List<string> FriendIds { get; } = [];

    /// <summary>The profiles the last sign-in sheet listed.</summary>
    public IReadOnlyList<SocialProfile> OfferedProfiles { get; private set; } = [];

    /// <summary>Runs when the sheet is answered, before the choice goes back (to change the world in between).</summary>
    public Action? BeforeChoice { get; set; }

    /// <inheritdoc/>
    public void ChooseProfile(IReadOnlyList<SocialProfile> profiles, Action<SocialProfile?> chosen)
    {
        OfferedProfiles = profiles;
        BeforeChoice?.Invoke();
        chosen(profiles.FirstOrDefault(p => p.Id == ProfileId));
    }

    /// <inheritdoc/>
    public void ChooseFriends(string title, string message, IReadOnlyList<SocialProfile> friends, int? maxRecipients, Action<IReadOnlyList<string>> picked) =>
        picked([.. FriendIds.Where(id => friends.Any(f => f.Id == id))]);
}
