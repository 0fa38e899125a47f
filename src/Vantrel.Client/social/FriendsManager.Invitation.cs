using Vantrel.Client.Account;
using Vantrel.Client.Core;

namespace Vantrel.Client.Social;

public sealed partial class FriendsManager
{
    /// <summary>Opens the desktop's mail program with the Dutch invitation, signed with the player's e-mail address or, without one, the user name.</summary>
    public void InviteByEmail() => Engine.Services.Urls.Open(InvitationMailLink(UserManager.Instance.currentUser));

    /// <summary>The "mailto:" link of the invitation of <paramref name="player"/>: subject and body escaped as URI data.</summary>
    public static string InvitationMailLink(Protocol.User? player)
    {
        var findMeAs = string.IsNullOrEmpty(player?.Email) ? player?.Username ?? string.Empty : player.Email;
        var body = string.Join("\n\n",
            SocialTexts.INVITE_MAIL_CHALLENGE,
            SocialTexts.INVITE_MAIL_DOWNLOAD,
            PublicVariables.STORE_DOWNLOAD_URL,
            SocialTexts.INVITE_MAIL_STORES,
            string.Format(System.Globalization.CultureInfo.InvariantCulture, SocialTexts.INVITE_MAIL_FIND_ME, findMeAs));
        return "mailto:?subject=" + Uri.EscapeDataString(SocialTexts.INVITE_MAIL_SUBJECT) + "&body=" + Uri.EscapeDataString(body);
    }
}
