using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Games.Duels;

public sealed partial class DuelService
{
    /// <summary>The three categories offered to the chooser of the next round; the same three on every call.</summary>
    public Task<IReadOnlyList<int>> GetCategoriesAsync(int accountId, int? roomId, CancellationToken cancellationToken)
        => changes.RunAsync<DuelService, IReadOnlyList<int>>(roomId, accountId, RoomLoad.Untracked,
            static (service, locked, seat, cancellationToken) => service.OfferToChooserAsync(locked, seat, cancellationToken), cancellationToken);

    private async Task<IReadOnlyList<int>> OfferToChooserAsync(LockedRoom locked, RoomPlayer seat, CancellationToken cancellationToken)
    {
        RequireChooser(locked, seat);
        var offer = await OfferAsync(locked, cancellationToken);
        await locked.SaveAsync(cancellationToken);
        return offer;
    }

    /// <summary>Starts the next round in the chosen category, which must be one of those offered.</summary>
    public Task SubmitCategoryAsync(int accountId, int? roomId, int? categoryId, CancellationToken cancellationToken)
        => changes.RunAsync<DuelService, bool>(roomId, accountId, RoomLoad.Untracked, async (service, locked, seat, cancellationToken) =>
        {
            RequireChooser(locked, seat);
            await service.ChooseAsync(locked, categoryId, cancellationToken);
            return true;
        }, cancellationToken);

    /// <summary>Starts the next round of a locked duel in a category from its offer, and saves.</summary>
    public async Task ChooseAsync(LockedRoom locked, int? categoryId, CancellationToken cancellationToken)
    {
        var offer = await OfferAsync(locked, cancellationToken);
        if (categoryId is not { } chosen || !offer.Contains(chosen))
        {
            throw new PlayerErrorException(GameErrors.CategoryNotOffered());
        }
        var now = clock.NowMs();
        await progress.StartRoundAsync(locked, locked.Room.Round + 1, chosen, now, cancellationToken);
        await locked.SaveAsync(cancellationToken);
        await progress.SettleAsync(locked, now, cancellationToken);
        await locked.SaveAsync(cancellationToken);
    }

    /// <summary>The stored offer for the next round, drawn (from categories not yet played) the first time it is asked for.</summary>
    public async Task<IReadOnlyList<int>> OfferAsync(LockedRoom locked, CancellationToken cancellationToken)
    {
        var room = locked.Room;
        var round = room.Round + 1;
        if (room.OfferRound == round && room.OfferCategoryIds is { } stored)
        {
            return stored.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture)).ToList();
        }
        var played = await db.Set<RoomRound>().Where(r => r.RoomId == room.Id).Select(r => r.CategoryId).ToListAsync(cancellationToken);
        var offer = CategoryOffers.Draw(catalog.CategoryIds, played, random);
        room.OfferRound = round;
        room.OfferCategoryIds = string.Join(',', offer.Select(id => id.ToString(CultureInfo.InvariantCulture)));
        return offer;
    }

    private static void RequireChooser(LockedRoom locked, RoomPlayer seat)
    {
        if (locked.Room.FinishedAtMs is not null)
        {
            throw new PlayerErrorException(GameErrors.GameOver());
        }
        if (!DuelRules.ChoosesCategory(locked.Snapshot(), seat.Seat))
        {
            throw new PlayerErrorException(GameErrors.NotYourChoice());
        }
    }
}
