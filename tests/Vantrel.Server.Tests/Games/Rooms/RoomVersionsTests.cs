using Microsoft.Extensions.DependencyInjection;
using Vantrel.Server.Games.Rooms;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Games.Rooms;

/// <summary>A room read before the SQLite writer's turn counts as stored only while nothing wrote since, in the writer's batch or outside it.</summary>
public sealed class RoomVersionsTests(SqliteServer server) : IClassFixture<SqliteServer>
{
    [Fact]
    public void ReadStaysGoodUntilTheWriterChangesTheRoom()
    {
        var versions = new RoomVersions();
        var taken = versions.Take(7);
        Assert.True(versions.Unchanged(7, taken));

        // Another room's change leaves it good; the writer changing this room does not, from then on.
        versions.Changing(8);
        Assert.True(versions.Unchanged(7, taken));
        versions.Changing(7);
        Assert.False(versions.Unchanged(7, taken));
        versions.BatchEnded();
        Assert.False(versions.Unchanged(7, taken));
        Assert.True(versions.Unchanged(7, versions.Take(7)));
    }

    [Fact]
    public async Task AWriteOutsideTheWriterMovesEveryRoomOnAndTheWritersOwnPassageDoesNot()
    {
        var versions = server.Host.Services.GetRequiredService<RoomVersions>();
        var gate = server.Host.Services.GetRequiredService<WriteGate>();
        await using var scope = server.Scope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        var taken = versions.Take(7);

        gate.EnterBlocking().Dispose();
        Assert.True(versions.Unchanged(7, taken));
        (await gate.EnterAsync(db, CancellationToken.None)).Dispose();
        Assert.False(versions.Unchanged(7, taken));
    }
}
