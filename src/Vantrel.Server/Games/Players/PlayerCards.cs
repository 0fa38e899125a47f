using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Hosting;
using Vantrel.Server.Media;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Players;

/// <summary>Players as others see them on the wire: users by their public profile, bots by their name.</summary>
public sealed class PlayerCards(VantrelDb db, IHttpContextAccessor http, ServerOptions options)
{
    /// <summary>The wire id of a bot: negative, so it never meets a user id.</summary>
    public static int BotUserId(int botId) => -botId;

    /// <summary>The bot id of a bot's wire id.</summary>
    public static int BotIdOf(int wireId) => -wireId;

    /// <summary>The public profiles of the given seats' players, by seat id.</summary>
    public async Task<Dictionary<int, User>> ForSeatsAsync(IEnumerable<RoomPlayer> seats, CancellationToken cancellationToken)
    {
        var list = seats.ToList();
        var userIds = list.Where(p => p.UserId is not null).Select(p => p.UserId!.Value).Distinct().ToList();
        var accounts = await db.Set<Account>().AsNoTracking().Where(a => userIds.Contains(a.Id)).ToDictionaryAsync(a => a.Id, cancellationToken);
        return ForSeats(list, accounts);
    }

    /// <summary>The public profiles of the given seats' players by seat id, from their accounts by user id read before.</summary>
    public Dictionary<int, User> ForSeats(IEnumerable<RoomPlayer> seats, IReadOnlyDictionary<int, Account> accounts)
        => seats.ToDictionary(p => p.Id, p => p.UserId is { } id && accounts.TryGetValue(id, out var account)
            ? AccountViews.Public(account)
            : Bot(p.BotId ?? 0));

    /// <summary>The path of a bot's picture under the server's address.</summary>
    public const string PICTURE_PATH = "media/bots/{id:int}.png";

    /// <summary>The public profile of a bot, with its picture served by this server.</summary>
    public User Bot(int botId) => new()
    {
        ID = BotUserId(botId),
        Username = BotRoster.Find(botId)?.Name ?? "Tegenstander",
        PictureVersion = 1,
        PictureUrl = http.HttpContext is { } context
            ? PublicAddress.Base(context, options) + PICTURE_PATH.Replace("{id:int}", botId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : null,
        // A level that fits the bot's strength, so its badge looks like a player's.
        TotalXp = (int)((BotRoster.Find(botId)?.Skill ?? 0) * 4000),
    };
}
