using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Options;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Players;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Games.Rooms;

/// <summary>The player's list of games with the flags from which the client tells each game's state.</summary>
public sealed class RoomListing(SignInTokens tokens, PlayerCards cards, TimeProvider clock, IOptions<GameOptions> options)
{
    /// <summary>
    /// The signed-in caller and the games they see: running ones, finished duels for a while after they finished (until
    /// hidden), and finished solo games until their result was seen. The sign-in is checked in the same round trip.
    /// </summary>
    public async Task<(SignedInCaller Caller, List<UserRoom> Rooms)> ListAsync(SignInClaim claim, CancellationToken cancellationToken)
    {
        var now = clock.NowMs();
        var listedSince = now - (long)options.Value.FinishedListing.TotalMilliseconds;
        // From the player's own seats (the index on the player), so the cost grows with the player's games only.
        var listed = RoomRows.ListedFor(claim.AccountId, listedSince);
        var caller = await tokens.CheckWithAsync(claim, cancellationToken, listed);
        var (rooms, counts, accounts) = RoomRows.Collect(listed);
        var profiles = cards.ForSeats(rooms.SelectMany(r => r.Players), accounts);
        return (caller, rooms.Select(r => ToUserRoom(r, r.Players.First(p => p.UserId == caller.AccountId), counts, profiles, now)).ToList());
    }

    private UserRoom ToUserRoom(GameRoom room, RoomPlayer seat, Dictionary<int, int> counts, Dictionary<int, User> profiles, long now)
    {
        var other = room.Players.FirstOrDefault(p => p.Id != seat.Id);
        var snapshot = room.Type == RoomType.Versus1 ? RoomSnapshots.Of(room, counts) : null;
        // An opponent who never accepted a challenge that closed was never really an opponent.
        var otherShown = other is not null && !(room.ClosedAtMs is not null && other.AcceptedAtMs is null);
        return new UserRoom
        {
            RoomOfUser = RoomWire.ToWire(room),
            UserHasAccepted = seat.AcceptedAtMs is not null,
            UserHasOpenQuestions = snapshot is not null && DuelRules.HasOpenQuestions(snapshot, seat.Seat),
            UserFinishedAt = GameTime.DateText(seat.FinishedAtMs),
            HasSeenResult = seat.SeenResultAtMs is not null,
            ChooseCategory = snapshot is not null && DuelRules.ChoosesCategory(snapshot, seat.Seat),
            OtherUser = otherShown ? profiles[other!.Id] : null,
            OtherUserHasAccepted = other?.AcceptedAtMs is not null,
            OtherUserHasOpenQuestions = snapshot is not null && other is not null && DuelRules.HasOpenQuestions(snapshot, other.Seat),
            TimeLeftInMinutes = MinutesLeft(room, now),
        };
    }

    private int MinutesLeft(GameRoom room, long now)
    {
        if (room.FinishedAtMs is { } finished)
        {
            return TurnClock.MinutesLeft(GameTime.ToMoment(finished) + options.Value.FinishedListing, GameTime.ToMoment(now));
        }
        // A solo game has no turns and never runs out.
        return room.Type == RoomType.Versus1
            ? TurnClock.MinutesLeft(GameTime.ToMoment(room.TurnStartedAtMs) + options.Value.TurnLimit, GameTime.ToMoment(now))
            : int.MaxValue;
    }
}
