using Microsoft.Extensions.DependencyInjection;
using Vantrel.Client.Games;
using Vantrel.Protocol;
using Vantrel.Server.Games.Catalog;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>A signed-up player with its own client, and the game calls a test makes for it.</summary>
public sealed class GamePlayer(ServerFixture server, WireClient client, User user) : IDisposable
{
    /// <summary>Signs up a new player on the server.</summary>
    public static async Task<GamePlayer> SignUpAsync(ServerFixture server)
    {
        var client = server.NewClient();
        return new GamePlayer(server, client, await Players.SignUpAsync(client));
    }

    /// <summary>The player's user id.</summary>
    public int Id => user.ID;

    /// <summary>The player as the caller of a request.</summary>
    public User Caller => Players.Caller(user);

    /// <summary>The player as others name it (in a challenge).</summary>
    public User Public => new() { ID = user.ID };

    /// <summary>Posts a request for this player.</summary>
    public Task<WireCall<T>> PostAsync<T>(string path, Request request)
        where T : class, new() => client.PostAsync<T>(path, request);

    /// <summary>The player's listed games.</summary>
    public async Task<List<UserRoom>> RoomsAsync()
        => (await PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Caller })).Value.UserRooms!;

    /// <summary>The listed game with the given room id.</summary>
    public async Task<UserRoom> RoomAsync(int roomId) => (await RoomsAsync()).Single(r => r.RoomOfUser!.ID == roomId);

    /// <summary>The state the client shows for a listed game.</summary>
    public async Task<RoomState> StateAsync(int roomId) => RoomStates.Classify(await RoomAsync(roomId));

    /// <summary>The current question of a game.</summary>
    public async Task<Question> QuestionAsync(int roomId)
        => (await PostAsync<GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = Caller, Room = new Room { ID = roomId } }))
            .Value.Question!;

    /// <summary>Submits a move for the current question.</summary>
    public Task<WireCall<SubmitQuestionResponse>> SubmitAsync(int roomId, UserMove move)
        => PostAsync<SubmitQuestionResponse>(Endpoints.SubmitQuestion, new SubmitQuestionRequest { User = Caller, Room = new Room { ID = roomId }, UserMove = move });

    /// <summary>Chooses the first offered category and returns the offer.</summary>
    public async Task<List<Category>> ChooseCategoryAsync(int roomId)
    {
        var room = new Room { ID = roomId };
        var offer = (await PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = Caller, Room = room })).Value.Categories!;
        var chosen = await PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory, new SubmitCategoryRequest { User = Caller, Room = room, Category = offer[0] });
        Assert.Equal(200, chosen.Status);
        return offer;
    }

    /// <summary>Answers the open questions of the current round: correct when <paramref name="correct"/>, each after two seconds.</summary>
    public async Task<List<SubmitQuestionResponse>> PlayRoundAsync(int roomId, bool correct, IGamesServer clock)
    {
        var replies = new List<SubmitQuestionResponse>();
        for (var i = 0; i < 5; i++)
        {
            var question = await QuestionAsync(roomId);
            clock.Clock.Advance(TimeSpan.FromSeconds(2));
            var letter = correct ? CorrectLetter(question) : WrongLetter(question);
            replies.Add((await SubmitAsync(roomId, new UserMove { GivenAnswer = letter, TimeTaken = 2 })).Value);
        }
        return replies;
    }

    /// <summary>The correct letter of a handed-out question, looked up in the server's bank.</summary>
    public char CorrectLetter(Question question)
    {
        var catalog = server.Host.Services.GetRequiredService<GameCatalog>();
        return catalog.Bank.Questions.Single(q => GameCatalog.WireId(q.Id) == question.ID).CorrectLetter;
    }

    /// <summary>A wrong letter for a handed-out question.</summary>
    public char WrongLetter(Question question) => CorrectLetter(question) == 'a' ? 'b' : 'a';

    /// <summary>Releases the client.</summary>
    public void Dispose() => client.Dispose();
}
