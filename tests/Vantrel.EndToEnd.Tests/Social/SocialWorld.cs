using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;

namespace Vantrel.EndToEnd.Tests.Social;

/// <summary>Players, friendships, experience and finished duels prepared on a real game server for the social screens.</summary>
public sealed class SocialWorld(GamesServer server)
{
    private const string PASSWORD = "geheim123";

    /// <summary>Registers a player with the given name and signs it in; returns the server's record with its token.</summary>
    public async Task<User> PlayerAsync(string username)
    {
        var email = username.Replace(' ', '.').ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N")[..6] + "@example.nl";
        await server.PostAsync<RegisterRequest, RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = username, Email = email, Password = PASSWORD, HasAcceptedGdpr = true },
        });
        var login = await server.PostAsync<LoginRequest, LoginResponse>(Endpoints.Login, new LoginRequest
        {
            User = new User { Email = email, Password = PASSWORD, HasAcceptedGdpr = true },
        });
        return login.User!;
    }

    /// <summary>Adds <paramref name="friend"/> to <paramref name="player"/>'s friends through the server's own call.</summary>
    public Task BefriendAsync(User player, User friend) => server.PostAsync<AddFriendRequest, EmptyResponse>(Endpoints.AddFriend,
        new AddFriendRequest { CurrentUser = player, FriendUser = new User { ID = friend.ID } });

    /// <summary>Sets a player's experience in the database.</summary>
    public async Task SetXpAsync(User player, int totalXp)
    {
        await using var scope = server.Services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        await db.Set<Account>().Where(a => a.Id == player.ID).ExecuteUpdateAsync(set => set.SetProperty(a => a.TotalXp, totalXp));
        player.TotalXp = totalXp;
    }

    /// <summary>Stores finished duels between the two players: <paramref name="firstWins"/> won by the first, <paramref name="secondWins"/> by the second.</summary>
    public async Task FinishedDuelsAsync(User first, User second, int firstWins, int secondWins)
    {
        await using var scope = server.Services.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        for (var i = 0; i < firstWins + secondWins; i++)
        {
            var firstWon = i < firstWins;
            db.Add(new GameRoom
            {
                Type = RoomType.Versus1,
                Round = 3,
                CreatedAtMs = now - 60_000,
                TurnStartedAtMs = now - 30_000,
                FinishedAtMs = now,
                Players =
                [
                    Seat(0, first, firstWon ? DuelResult.Won : DuelResult.Lost, now),
                    Seat(1, second, firstWon ? DuelResult.Lost : DuelResult.Won, now),
                ],
            });
        }

        await db.SaveChangesAsync();
    }

    private static RoomPlayer Seat(int seat, User user, DuelResult result, long now) => new()
    {
        Seat = seat,
        UserId = user.ID,
        AcceptedAtMs = now - 60_000,
        FinishedAtMs = now,
        SeenResultAtMs = now,
        Result = result,
        XpEarned = 0,
        XpAwarded = true,
    };
}
