using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>Signs simulated players up and pairs them into duels, before anything is measured.</summary>
public static class Setup
{
    /// <summary>The forwarded address of one simulated player, so per-address limits apply per player.</summary>
    public static string Address(int player) => $"10.{player / 65536 % 256}.{player / 256 % 256}.{player % 256 + 1}";

    /// <summary>Registers a player and signs in; the result carries the ID and token the game calls need.</summary>
    public static async Task<User> SignUpAsync(BenchClient client, int player)
    {
        var name = "last" + player.ToString(CultureInfo.InvariantCulture) + Guid.NewGuid().ToString("N")[..6];
        var user = new User { Username = name, Email = name + "@example.nl", Password = "geheim123", HasAcceptedGdpr = true };
        await client.PostAsync<RegisterResponse>(Endpoints.Register, new RegisterRequest { User = user });
        var login = await client.PostAsync<LoginResponse>(Endpoints.Login, new LoginRequest { User = new User { Email = user.Email, Password = user.Password, HasAcceptedGdpr = true } });
        return new User { ID = login.User!.ID, Token = login.User.Token };
    }

    /// <summary>Player 2k challenges player 2k + 1, who accepts: every duel has two simulated humans and no bot.</summary>
    public static async Task<int> PairAsync(HttpClient http, Latencies latencies, User[] callers, int pair)
    {
        var starter = new BenchClient(http, latencies, Address(2 * pair));
        var opponent = new BenchClient(http, latencies, Address(2 * pair + 1));
        var invite = await starter.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = callers[2 * pair], OtherUser = new User { ID = callers[2 * pair + 1].ID } });
        await opponent.PostAsync<EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = callers[2 * pair + 1], Room = invite.Room });
        return invite.Room!.ID;
    }
}
