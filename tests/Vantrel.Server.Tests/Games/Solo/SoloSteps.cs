/*
 * Wraps the solo game's requests for the tests and rewrites a game's crowd directly in the
 * database. StateAsync and ChooseAsync post as the given player and return only the reply's
 * contents, so they suit calls that are expected to succeed. SetCrowdAsync bypasses the API and
 * needs a room that already exists.
 */
using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Solo;

/// <summary>The solo game's calls as a test makes them.</summary>
public static class SoloSteps
{
    /// <summary>The solo game's state.</summary>
    public static async Task<GetMobrixSoloRoomStateResponse> StateAsync(GamePlayer player, int roomId)
        => (await player.PostAsync<GetMobrixSoloRoomStateResponse>(Endpoints.GetMobrixSoloRoomState,
            new GetMobrixSoloRoomStateRequest { User = player.Caller, Room = new Room { ID = roomId } })).Value;

    /// <summary>Chooses the difficulty and receives the question.</summary>
    public static async Task<Question> ChooseAsync(GamePlayer player, int roomId, Difficulty difficulty)
        => (await player.PostAsync<SubmitMobrixSoloCategoryDifficultyResponse>(Endpoints.SubmitMobrixSoloCategoryDifficulty,
            new SubmitMobrixSoloCategoryDifficultyRequest { User = player.Caller, Room = new Room { ID = roomId }, Difficulty = difficulty }))
            .Value.Question!;

    /// <summary>Gives the crowd of a game the given skills, everyone still in.</summary>
    public static async Task SetCrowdAsync(ServerFixture server, int roomId, IReadOnlyList<double> skills)
    {
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // The invariant culture keeps the point in 0.5. A culture with a decimal comma would write
        // 0,5, which the separator would turn into two entries.
        var text = string.Join(',', skills.Select(s => s.ToString(CultureInfo.InvariantCulture)));
        var outAt = string.Join(',', skills.Select(_ => "0"));
        // The update runs at once, without loading the game or calling SaveChanges. If no game has
        // this room id it changes nothing and reports no error.
        await db.Set<SoloGame>().Where(g => g.RoomId == roomId)
            .ExecuteUpdateAsync(set => set.SetProperty(g => g.CrowdSkills, text).SetProperty(g => g.CrowdOutAt, outAt));
    }
}
