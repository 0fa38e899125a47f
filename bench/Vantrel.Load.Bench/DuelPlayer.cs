using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>A simulated player who plays one duel to the end as the game client would: list, choose, answer, and poll while waiting.</summary>
/// <remarks><paramref name="onMove"/> is told the room just before each move (category or answer) is sent, <paramref name="onMoved"/> when its reply is in.</remarks>
public sealed class DuelPlayer(BenchClient client, User caller, int roomId, Action<int>? onMove = null, Action<int>? onMoved = null)
{
    // How long a waiting player pauses before looking at the game list again.
    private static readonly TimeSpan WAIT = TimeSpan.FromMilliseconds(250);

    /// <summary>Plays until the duel is finished, calling the no-op path once per look at the list for the baseline.</summary>
    public async Task PlayAsync()
    {
        var room = new Room { ID = roomId };
        while (true)
        {
            await client.PostAsync<EmptyResponse>(NoOpEndpoint.PATH, new GetUserRoomsRequest { User = caller });
            var list = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = caller });
            var mine = list.UserRooms!.Single(r => r.RoomOfUser!.ID == roomId);
            if (!string.IsNullOrEmpty(mine.RoomOfUser!.FinshedAt))
            {
                await client.PostAsync<EmptyResponse>(Endpoints.SetResultSeen, new SetResultSeenRequest { User = caller, Room = room, IncrementXp = true });
                return;
            }
            if (mine.ChooseCategory)
            {
                var offer = await client.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = caller, Room = room });
                onMove?.Invoke(roomId);
                await client.PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory,
                    new SubmitCategoryRequest { User = caller, Room = room, Category = offer.Categories![Random.Shared.Next(offer.Categories.Count)] });
                onMoved?.Invoke(roomId);
            }
            else if (mine.UserHasOpenQuestions)
            {
                await PlayRoundAsync(room);
            }
            else
            {
                await Task.Delay(WAIT);
            }
        }
    }

    private async Task PlayRoundAsync(Room room)
    {
        var endOfRound = false;
        while (!endOfRound)
        {
            await client.PostAsync<GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = caller, Room = room });
            var letter = "abc"[Random.Shared.Next(3)];
            onMove?.Invoke(roomId);
            var reply = await client.PostAsync<SubmitQuestionResponse>(Endpoints.SubmitQuestion, new SubmitQuestionRequest
            {
                User = caller,
                Room = room,
                UserMove = new UserMove { GivenAnswer = letter, TimeTaken = Random.Shared.Next(1, 10) },
            });
            onMoved?.Invoke(roomId);
            endOfRound = reply.EndOfRound || reply.EndOfGame;
        }
    }
}
