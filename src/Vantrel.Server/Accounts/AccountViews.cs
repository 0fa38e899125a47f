using Vantrel.Protocol;

namespace Vantrel.Server.Accounts;

/// <summary>Builds the <see cref="User"/> records clients see from stored accounts.</summary>
public static class AccountViews
{
    /// <summary>The player's own record: everything but the password, with the sign-in token only when it was just issued or presented.</summary>
    public static User Own(Account account, string? token, int? sessionToken) => new()
    {
        ID = account.Id,
        PictureVersion = account.PictureVersion,
        PictureUrl = account.PictureUrl,
        Username = account.Username,
        Password = null,
        Email = account.Email,
        Token = token,
        SessionToken = sessionToken,
        HasWonMobrix = account.HasWonMobrix,
        MobrixVictories = account.MobrixVictories,
        TotalXp = account.TotalXp,
        NotificationsEnabled = null,
        HasAcceptedGdpr = account.HasAcceptedGdpr,
    };

    /// <summary>Another player as opponents, friends and search results see them: ID, name, picture, experience and victories only.</summary>
    public static User Public(Account account) => new()
    {
        ID = account.Id,
        PictureVersion = account.IsDeleted ? 0 : account.PictureVersion,
        PictureUrl = account.IsDeleted ? null : account.PictureUrl,
        Username = PlayerNames.DisplayName(account),
        TotalXp = account.TotalXp,
        MobrixVictories = account.MobrixVictories,
    };
}
