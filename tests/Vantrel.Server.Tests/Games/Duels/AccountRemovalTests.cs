/*
 * Gives one player a running search, an open challenge and a seen question, deletes the account,
 * and checks each of the three through another player or the database. The state is built in full
 * before the deletion, so a single removal has to clear all of it.
 */
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Data;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Client.Games.RoomState;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>A removed account leaves no search running, no challenge open and no record of the questions it had.</summary>
public abstract class AccountRemovalTests(ServerFixture server)
{
    [ServerFact]
    public async Task RemovedPlayerLeavesNoSearchChallengeOrSeenQuestionsBehind()
    {
        using var a = await GamePlayer.SignUpAsync(server);
        using var b = await GamePlayer.SignUpAsync(server);
        using var c = await GamePlayer.SignUpAsync(server);
        var search = (await GameSteps.FindAsync(a, RoomType.Versus1)).ID;
        var challenge = (await b.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = b.Caller, OtherUser = a.Public })).Value.Room!.ID;
        var solo = (await GameSteps.FindAsync(a, RoomType.MobrixSolo)).ID;
        // Choosing a difficulty in the solo room is the step that leaves a seen question on record
        // for this player.
        await a.PostAsync<SubmitMobrixSoloCategoryDifficultyResponse>(Endpoints.SubmitMobrixSoloCategoryDifficulty,
            new SubmitMobrixSoloCategoryDifficultyRequest { User = a.Caller, Room = new Room { ID = solo }, Difficulty = Difficulty.Makkelijk });

        // Confirms there is something to remove; otherwise the zero at the end would prove
        // nothing.
        Assert.Equal(1, await SeenCountAsync(a.Id));

        var removal = await a.PostAsync<EmptyResponse>(Endpoints.DeleteProfile, new DeleteProfileRequest { User = a.Caller });
        Assert.Equal(200, removal.Status);

        Assert.Equal(CLOSED_WITHOUT_OPPONENT, await b.StateAsync(challenge));
        // A third player looking for the same kind of duel must get another room, not be paired
        // with the search of the deleted player.
        Assert.NotEqual(search, (await GameSteps.FindAsync(c, RoomType.Versus1)).ID);
        Assert.Equal(0, await SeenCountAsync(a.Id));
    }

    /// <summary>
    /// Reads the table directly in a scope of its own, since a deleted player can no longer make
    /// calls.
    /// </summary>
    private async Task<int> SeenCountAsync(int userId)
    {
        await using var scope = server.Scope();
        return await scope.ServiceProvider.GetRequiredService<VantrelDb>().Set<SeenQuestion>().CountAsync(s => s.UserId == userId);
    }

    public sealed class OnSqlite(GamesSqliteServer server) : AccountRemovalTests(server), IClassFixture<GamesSqliteServer>;

    public sealed class OnPostgres(GamesPostgresServer server) : AccountRemovalTests(server), IClassFixture<GamesPostgresServer>, IPostgresTests;
}
