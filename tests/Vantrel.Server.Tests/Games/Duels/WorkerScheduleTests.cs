using System.Data.Common;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.Extensions.DependencyInjection;
using Vantrel.Protocol;
using Vantrel.Server.Games.Rules;
using Vantrel.Server.Storage;
using Vantrel.Server.Tests.Games.Support;
using Vantrel.Server.Tests.Support;
using static Vantrel.Client.Games.RoomState;

namespace Vantrel.Server.Tests.Games.Duels;

/// <summary>
/// The hosted worker sleeps until the next bot turn or turn limit and acts then, wakes when a room change brings work
/// forward (also one made on another instance), and leaves the database alone while nothing is due. Its clock's timers
/// only fire when the test moves the clock, so "asleep until" is read from the timers it set.
/// </summary>
public abstract class WorkerScheduleTests(WorkerScheduleTests.IScheduleServer server)
{
    private static readonly TimeSpan Within = TimeSpan.FromSeconds(15);

    private ServerFixture Fixture => (ServerFixture)server;

    [ServerFact]
    public async Task IdleWorkerSleepsWithoutQueryingTheDatabase()
    {
        Assert.True(await server.Clock.WaitForTimerAsync(IsPoll, Within), "The worker never went to sleep.");
        server.Commands.Reset();

        await Task.Delay(TimeSpan.FromSeconds(1.5));

        // The worker looks at most every 20 ms when woken, so a polling worker would have queried dozens of times.
        Assert.Equal(0, server.Commands.GameRoomQueries);
    }

    [ServerFact]
    public async Task NewDuelWakesTheWorkerWhichSeatsTheBotWhenItsWaitEnds()
    {
        Assert.True(await server.Clock.WaitForTimerAsync(IsPoll, Within), "The worker never went to sleep.");
        using var player = await GamePlayer.SignUpAsync(Fixture);
        var createdAt = server.Clock.GetUtcNow();
        var roomId = (await GameSteps.FindAsync(player, RoomType.Versus1)).ID;

        Assert.True(await server.Clock.WaitForTimerAsync(IsAround(createdAt + GameWait.Bot), Within), "The worker did not wake for the new duel.");
        server.Clock.Advance(GameWait.Bot - TimeSpan.FromSeconds(1));
        Assert.Equal(NO_OPPONENT, await player.StateAsync(roomId));
        server.Clock.Advance(TimeSpan.FromSeconds(2));

        var room = await EventuallyAsync(() => player.RoomAsync(roomId), r => r.OtherUser is not null);
        Assert.True(room.OtherUser!.ID < 0);
    }

    [ServerFact]
    public async Task UnansweredChallengeClosesWhenItsTurnRunsOut()
    {
        using var a = await GamePlayer.SignUpAsync(Fixture);
        using var b = await GamePlayer.SignUpAsync(Fixture);
        var createdAt = server.Clock.GetUtcNow();
        var roomId = (await a.PostAsync<InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest { CurrentUser = a.Caller, OtherUser = b.Public }))
            .Value.Room!.ID;

        // Work two days away is looked at again after the poll interval; once it is nearer, slept for until its moment.
        var limit = createdAt + GameWait.Turn;
        Assert.True(await server.Clock.WaitForTimerAsync(IsPoll, Within), "The worker did not go back to sleep.");
        server.Clock.Advance(limit - server.Clock.GetUtcNow() - TimeSpan.FromSeconds(5));
        Assert.True(await server.Clock.WaitForTimerAsync(IsAround(limit), Within), "The worker did not sleep until the turn limit.");
        Assert.Equal(WAITING_FOR_ACCEPTANCE, await a.StateAsync(roomId));
        server.Clock.Advance(TimeSpan.FromSeconds(6));

        await EventuallyAsync(() => a.StateAsync(roomId), state => state == CLOSED_WITHOUT_OPPONENT);
    }

    // Asks again (in real time) until the answer holds, for what the worker does on its own thread.
    private static async Task<T> EventuallyAsync<T>(Func<Task<T>> ask, Func<T, bool> holds)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var answer = await ask();
        while (!holds(answer))
        {
            Assert.True(waited.Elapsed < Within, $"Still {answer} after {Within.TotalSeconds} s.");
            await Task.Delay(20);
            answer = await ask();
        }
        return answer;
    }

    private bool IsPoll(DateTimeOffset due) => IsAround(server.Clock.GetUtcNow() + server.PollInterval)(due);

    // The worker counts in whole milliseconds.
    private static Func<DateTimeOffset, bool> IsAround(DateTimeOffset moment) =>
        due => due >= moment - TimeSpan.FromMilliseconds(1) && due <= moment + TimeSpan.FromMilliseconds(1);

    /// <summary>The worker's timings in these tests.</summary>
    public static class GameWait
    {
        /// <summary>How long a random duel waits for a bot.</summary>
        public static readonly TimeSpan Bot = TimeSpan.FromSeconds(30);

        /// <summary>The turn limit.</summary>
        public static readonly TimeSpan Turn = TimeSpan.FromHours(48);
    }

    /// <summary>A server whose worker runs on a stepped clock, with the statements it runs counted.</summary>
    public interface IScheduleServer
    {
        /// <summary>The server's clock.</summary>
        SteppedClock Clock { get; }

        /// <summary>The statements the server ran.</summary>
        CommandCounter Commands { get; }

        /// <summary>The worker's longest sleep on this engine.</summary>
        TimeSpan PollInterval { get; }

        /// <summary>Gives a server the stepped clock, the counter and a running worker.</summary>
        static void Configure(IServiceCollection services, IScheduleServer server)
        {
            services.AddSingleton<TimeProvider>(server.Clock);
            services.ConfigureDbContext<VantrelDb>((_, db) => db.AddInterceptors(server.Commands));
            services.PostConfigure<GameOptions>(games =>
            {
                games.RunWorker = true;
                games.WorkerInterval = TimeSpan.FromMilliseconds(20);
                games.BotWait = GameWait.Bot;
                games.TurnLimit = GameWait.Turn;
            });
        }
    }

    /// <summary>Counts the statements that read or change game rooms.</summary>
    public sealed class CommandCounter : DbCommandInterceptor
    {
        private int _gameRoomQueries;

        /// <summary>Statements on game rooms since the last <see cref="Reset"/>.</summary>
        public int GameRoomQueries => Volatile.Read(ref _gameRoomQueries);

        /// <summary>Starts counting again from zero.</summary>
        public void Reset() => Interlocked.Exchange(ref _gameRoomQueries, 0);

        /// <inheritdoc />
        public override ValueTask<InterceptionResult<DbDataReader>> ReaderExecutingAsync(DbCommand command, CommandEventData eventData,
            InterceptionResult<DbDataReader> result, CancellationToken cancellationToken = default)
        {
            Count(command);
            return ValueTask.FromResult(result);
        }

        /// <inheritdoc />
        public override InterceptionResult<DbDataReader> ReaderExecuting(DbCommand command, CommandEventData eventData, InterceptionResult<DbDataReader> result)
        {
            Count(command);
            return result;
        }

        private void Count(DbCommand command)
        {
            if (command.CommandText.Contains("game_rooms", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref _gameRoomQueries);
            }
        }
    }

    /// <summary>On SQLite.</summary>
    public sealed class ScheduleSqliteServer : SqliteServer, IScheduleServer
    {
        /// <inheritdoc />
        public SteppedClock Clock { get; } = new();

        /// <inheritdoc />
        public CommandCounter Commands { get; } = new();

        /// <inheritdoc />
        public TimeSpan PollInterval => TimeSpan.FromMinutes(10);

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => IScheduleServer.Configure(services, this);
    }

    /// <summary>On PostgreSQL.</summary>
    public sealed class SchedulePostgresServer : PostgresServer, IScheduleServer
    {
        /// <inheritdoc />
        public SteppedClock Clock { get; } = new();

        /// <inheritdoc />
        public CommandCounter Commands { get; } = new();

        /// <inheritdoc />
        public TimeSpan PollInterval => TimeSpan.FromSeconds(30);

        /// <inheritdoc />
        protected override void ConfigureServices(IServiceCollection services) => IScheduleServer.Configure(services, this);
    }

    /// <summary>On SQLite.</summary>
    public sealed class OnSqlite(ScheduleSqliteServer server) : WorkerScheduleTests(server), IClassFixture<ScheduleSqliteServer>;

    /// <summary>On PostgreSQL.</summary>
    public sealed class OnPostgres(SchedulePostgresServer server) : WorkerScheduleTests(server), IClassFixture<SchedulePostgresServer>, IPostgresTests;
}
