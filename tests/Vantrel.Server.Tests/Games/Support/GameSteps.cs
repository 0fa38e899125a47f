using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Bots;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Support;

/// <summary>Steps shared by the game tests: starting duels, playing up to a round, running the background work.</summary>
public static class GameSteps
{
    /// <summary>A random duel between two players: the first waits, the second joins.</summary>
    public static async Task<int> PairAsync(GamePlayer starter, GamePlayer opponent)
    {
        var first = await FindAsync(starter, RoomType.Versus1);
        var second = await FindAsync(opponent, RoomType.Versus1);
        Assert.Equal(first.ID, second.ID);
        return first.ID;
    }

    /// <summary>Asks for a game of the given kind.</summary>
    public static async Task<Room> FindAsync(GamePlayer player, RoomType type)
        => (await player.PostAsync<FindGameResponse>(Endpoints.FindGame, new FindGameRequest { User = player.Caller, RoomType = type })).Value.Room!;

    /// <summary>Plays a paired duel with wrong answers until <paramref name="round"/> is the round being played.</summary>
    public static async Task ReachRoundAsync(GamePlayer starter, GamePlayer opponent, int roomId, int round, IGamesServer clock)
    {
        if (round >= 1)
        {
            await starter.ChooseCategoryAsync(roomId);
        }
        if (round >= 2)
        {
            await starter.PlayRoundAsync(roomId, false, clock);
            await opponent.PlayRoundAsync(roomId, false, clock);
            await opponent.ChooseCategoryAsync(roomId);
        }
        if (round >= 3)
        {
            await starter.PlayRoundAsync(roomId, false, clock);
            await opponent.PlayRoundAsync(roomId, false, clock);
        }
    }

    /// <summary>Runs one pass of the background work (bots and turn limits) now.</summary>
    public static async Task<int> RunWorkerAsync(ServerFixture server)
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<GameWorkerPass>().RunOnceAsync(CancellationToken.None);
    }

    /// <summary>The moves of a game as the given player reads them, the player's own entry first.</summary>
    public static async Task<GetRoomStateResponse> RoomStateAsync(GamePlayer player, int roomId)
        => (await player.PostAsync<GetRoomStateResponse>(Endpoints.GetRoomState,
            new GetRoomStateRequest { User = player.Caller, Room = new Room { ID = roomId } })).Value;

    /// <summary>Marks the result seen with experience, as the results screens do.</summary>
    public static async Task SeeResultAsync(GamePlayer player, int roomId)
    {
        var call = await player.PostAsync<EmptyResponse>(Endpoints.SetResultSeen,
            new SetResultSeenRequest { User = player.Caller, Room = new Room { ID = roomId }, IncrementXp = true });
        Assert.Equal(200, call.Status);
    }

    /// <summary>The player's total experience as the game list reports it.</summary>
    public static async Task<int> TotalXpAsync(GamePlayer player)
        => (await player.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = player.Caller })).Value.TotalXp;
}
