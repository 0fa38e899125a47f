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

    /// <summary>Pairs the players into duels whose starters have chosen their first category, so their questions are open.</summary>
    public static async Task<IReadOnlyList<Duel>> StartDuelsAsync(HttpClient http, Latencies latencies, User[] callers)
    {
        var rooms = await Parallel(callers.Length / 2, pair => PairAsync(http, latencies, callers, pair));
        return await Parallel(callers.Length / 2, async pair =>
        {
            var client = new BenchClient(http, latencies, Address(2 * pair));
            var room = new Room { ID = rooms[pair] };
            var offer = await client.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = callers[2 * pair], Room = room });
            await client.PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory,
                new SubmitCategoryRequest { User = callers[2 * pair], Room = room, Category = offer.Categories![0] });
            return new Duel(new Seat(callers[2 * pair], room, Address(2 * pair)), new Seat(callers[2 * pair + 1], room, Address(2 * pair + 1)));
        });
    }

    /// <summary>Lets a seat choose the next round's category, as the game does: ask for the offer, take its first.</summary>
    public static async Task<bool> ChooseCategoryAsync(BenchClient client, Seat seat)
    {
        try
        {
            var offer = await client.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = seat.Caller, Room = seat.Room });
            await client.PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory, new SubmitCategoryRequest { User = seat.Caller, Room = seat.Room, Category = offer.Categories![0] });
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Runs <paramref name="work"/> for 0 to <paramref name="count"/> - 1, 64 at a time, so set-up does not open thousands of connections at once.</summary>
    public static async Task<T[]> Parallel<T>(int count, Func<int, Task<T>> work)
    {
        var results = new T[count];
        using var gate = new SemaphoreSlim(64);
        await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            await gate.WaitAsync();
            try
            {
                results[i] = await work(i);
            }
            finally
            {
                gate.Release();
            }
        }));
        return results;
    }
}
