using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>Plays every hot path a few times on one instance, then prints the plan of each statement the calls ran.</summary>
public static class PlansRun
{
    /// <summary>Signs <paramref name="players"/> up into started duels, calls each hot path, and prints the instance's plans.</summary>
    public static async Task RunAsync(HttpClient http, Instance instance, int players)
    {
        var latencies = new Latencies();
        var callers = await Setup.Parallel(players, i => Setup.SignUpAsync(new BenchClient(http, latencies, Setup.Address(i)), i));
        var starters = await Setup.StartDuelsAsync(http, latencies, callers);
        foreach (var seat in starters.Take(3).Select(d => d.Starter))
        {
            var client = new BenchClient(http, latencies, seat.Address);
            await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = seat.Caller });
            await client.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState, new GetRoomStateRequest { User = seat.Caller, Room = seat.Room, QuestionNumber = 1 });
            // The first ask hands the question out; the second reads it again.
            await client.PostAsync<GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room });
            await client.PostAsync<GetQuestionResponse>(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room });
            await client.PostAsync<SubmitQuestionResponse>(Endpoints.SubmitQuestion,
                new SubmitQuestionRequest { User = seat.Caller, Room = seat.Room, UserMove = new UserMove { GivenAnswer = 'a', TimeTaken = 3 } });
            await client.PostAsync<FindGameResponse>(Endpoints.FindGame, new FindGameRequest { User = seat.Caller, RoomType = RoomType.Versus1 });
        }
        Console.WriteLine(await instance.PlansAsync());
    }
}
