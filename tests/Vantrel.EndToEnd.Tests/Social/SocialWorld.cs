/*
 * Prepares players and duel history for the social tests through two routes. Registration,
 * sign-in, friendships and live duels go through the server's endpoints, so its own rules apply,
 * while experience and finished duels are written straight into its database through a scoped
 * VantrelDb. PlayerAsync comes first, because the other methods need the ID, and for endpoint
 * calls the token, of the record it returns. PlayDuelAsync needs a duel that already exists and
 * drives it by polling both players' room lists.
 */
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
    /// <summary>
    /// Shared by registration and sign-in in PlayerAsync; the two requests must send the same value
    /// or the sign-in fails.
    /// </summary>
    private const string PASSWORD = "geheim123";

    /// <summary>Registers a player with the given name and signs it in; returns the server's record with its token.</summary>
    public async Task<User> PlayerAsync(string username)
    {
        // Six random hex digits keep the address distinct when tests reuse a username on one
        // server. "Jan Bakker" becomes "jan.bakker-" plus those digits, with the space turned into
        // a dot and the letters lowered.
        var email = username.Replace(' ', '.').ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N")[..6] + "@example.nl";
        await server.PostAsync<RegisterRequest, RegisterResponse>(Endpoints.Register, new RegisterRequest
        {
            User = new User { Username = username, Email = email, Password = PASSWORD, HasAcceptedGdpr = true },
        });
        // Signs in with the address just generated, because the token that later calls send comes
        // from this response.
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
        // ExecuteUpdateAsync runs the update in the database at once, past the change tracker, so
        // no SaveChangesAsync follows. The next line brings the caller's own record to the same
        // value.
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
            // The first player's wins are created first. With 2 and 1, rounds i = 0 and 1 go to
            // the first player and i = 2 to the second; with 0 and 0 no room is added.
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

        // One save after the loop stores the rooms together with their seats.
        await db.SaveChangesAsync();
    }

    /// <summary>Plays the duel in <paramref name="roomId"/> to its end straight at the server: the challenged player accepts, the winner answers every question right, the loser every one wrong.</summary>
    public async Task PlayDuelAsync(int roomId, User winner, User loser, User challenged)
    {
        var target = new Room { ID = roomId };
        // The challenged player has to accept before the polling starts, as the loop itself only
        // chooses categories and answers questions.
        await server.PostAsync<AcceptGameRequest, EmptyResponse>(Endpoints.AcceptGame, new AcceptGameRequest { User = Caller(challenged), Room = target });
        var deadline = DateTime.UtcNow.AddSeconds(90);
        // Each pass gives both players at most one step, a category or a single answer, then reads
        // the rooms afresh. The 90 seconds are checked between passes, so a pass that has begun is
        // completed.
        while (DateTime.UtcNow < deadline)
        {
            var moved = false;
            foreach (var player in new[] { winner, loser })
            {
                var caller = Caller(player);
                var rooms = await server.PostAsync<GetUserRoomsRequest, GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = caller });
                var mine = rooms.UserRooms!.Single(r => r.RoomOfUser!.ID == roomId);
                // Either player's list can show the end, and this is the only normal way out of
                // the method.
                if (mine.RoomOfUser!.FinshedAt != null)
                {
                    return;
                }

                if (mine.ChooseCategory)
                {
                    var offer = await server.PostAsync<GetCategoriesRequest, GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = caller, Room = target });
                    // Takes the first category offered, since the outcome depends on the answers
                    // alone.
                    await server.PostAsync<SubmitCategoryRequest, SubmitCategoryResponse>(Endpoints.SubmitCategory,
                        new SubmitCategoryRequest { User = caller, Room = target, Category = offer.Categories![0] });
                    moved = true;
                }
                else if (mine.UserHasOpenQuestions)
                {
                    var question = (await server.PostAsync<GetQuestionRequest, GetQuestionResponse>(Endpoints.GetQuestion,
                        new GetQuestionRequest { User = caller, Room = target })).Question!;
                    var right = server.CorrectLetter(question);
                    // The wrong letter is 'b' when 'a' is right and 'a' otherwise, so it never
                    // equals the right one.
                    var answer = player == winner ? right : (right == 'a' ? 'b' : 'a');
                    await server.PostAsync<SubmitQuestionRequest, SubmitQuestionResponse>(Endpoints.SubmitQuestion,
                        new SubmitQuestionRequest { User = caller, Room = target, UserMove = new UserMove { GivenAnswer = answer, TimeTaken = 3 } });
                    moved = true;
                }
            }

            // With neither player able to act, a short pause keeps the loop from flooding the
            // server with requests.
            if (!moved)
            {
                await Task.Delay(100);
            }
        }

        throw new TimeoutException("The duel did not finish.");
    }

    /// <summary>
    /// Sends just the ID and token, so the rest of the test's user record stays out of the request.
    /// </summary>
    private static User Caller(User player) => new() { ID = player.ID, Token = player.Token };

    /// <summary>
    /// Builds a seat that is accepted, finished and has its result seen, with zero experience
    /// marked as awarded, so the duel adds wins and losses without adding experience.
    /// </summary>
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
