/*
 * Checks the bulk seeding of games straight into the database, on SQLite and on PostgreSQL. It
 * first compares the number of rows added and looks for broken links between tables, then signs up
 * players through the server to show that normal play carries on after the seeded ids. CountAsync
 * bypasses the server and queries the same database the seed wrote to.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Vantrel.Load.Bench;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Load.Bench.Tests;

public abstract class RoomSeedTests(ServerFixture server)
{
    /// <summary>
    /// The literals below, such as 100 accounts and 900 finished against 100 open games, belong to
    /// this number and have to change with it.
    /// </summary>
    private const int ROOMS = 1000;

    [ServerFact]
    public async Task SeedsConsistentGamesThatNoNewPlayerSeesAndTheServerBuildsOn()
    {
        // Returns the number of rows written over all tables, which for 1000 rooms comes to
        // 22,000.
        var rows = await RoomSeed.AddAsync(server.Options.PostgresConnectionString, server.Options.SqlitePath, ROOMS);

        // 100 accounts, their sign-ins and ten seen questions each; rooms, two seats, rounds (3 finished, 1 in play),
        // five questions, answers (both seats when finished, the first in play) and the in-play hand-outs.
        Assert.Equal(100 + 100 + 1000 + ROOMS + 2 * ROOMS + (900 * 3 + 100) + 5 * ROOMS + (900 * 10 + 100 * 5) + 100 * 5, rows);
        // This and the next two queries count violations, so 0 is the good result: no seat without
        // an account, no answer without a seat, and no player facing themselves.
        Assert.Equal(0, await CountAsync("SELECT COUNT(*) FROM room_players p WHERE NOT EXISTS (SELECT 1 FROM accounts a WHERE a.id = p.user_id)"));
        Assert.Equal(0, await CountAsync("SELECT COUNT(*) FROM player_moves m WHERE NOT EXISTS (SELECT 1 FROM room_players p WHERE p.id = m.player_id)"));
        Assert.Equal(0, await CountAsync("SELECT COUNT(*) FROM room_players a JOIN room_players b ON a.room_id = b.room_id AND a.seat = 0 AND b.seat = 1 WHERE a.user_id = b.user_id"));
        // Counted before the invitation below adds a room, and right only if the database held no
        // open games before the seeding.
        Assert.Equal(100, await CountAsync("SELECT COUNT(*) FROM game_rooms WHERE finished_at_ms IS NULL"));

        // New rows continue after the seeded ids, and a new player's list holds only their own game.
        using var client = server.NewClient();
        var me = await Players.SignUpAsync(client);
        var other = await Players.SignUpAsync(client);
        var invite = await client.PostAsync<InviteUserResponse>(Endpoints.InviteUser,
            new InviteUserRequest { CurrentUser = Players.Caller(me), OtherUser = new User { ID = other.ID } });
        Assert.True(invite.Value.Room!.ID > ROOMS);
        var list = await client.PostAsync<GetUserRoomsResponse>(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = Players.Caller(me) });
        // Compares the whole list, so a seeded game showing up for the new player would fail here.
        Assert.Equal([invite.Value.Room.ID], list.Value.UserRooms!.Select(r => r.RoomOfUser!.ID));
    }

    /// <summary>
    /// Opens a new connection for each count, to whichever engine the fixture uses.
    /// </summary>
    private async Task<long> CountAsync(string sql)
    {
        await using DbConnection connection = server.Options.UsesPostgres
            ? new NpgsqlConnection(server.Options.PostgresConnectionString)
            : new SqliteConnection($"Data Source={server.Options.SqlitePath}");
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(await command.ExecuteScalarAsync());
    }

    /// <summary>
    /// Each engine's class gets its own fixture, so the two seedings do not add to each other's
    /// counts.
    /// </summary>
    public sealed class OnSqlite(SqliteServer server) : RoomSeedTests(server), IClassFixture<SqliteServer>;

    public sealed class OnPostgres(PostgresServer server) : RoomSeedTests(server), IClassFixture<PostgresServer>, IPostgresTests;
}
