using System.Diagnostics;
using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>
/// Drives each hot path alone at a fixed number of connections for a fixed time, with a no-op phase on the same servers
/// right before it, and reports each path's throughput as a share of the no-op's, with p50, p99, errors, the servers'
/// allocation and processor time per request and their peak memory.
/// </summary>
public sealed class PathsRun(HttpClient http, IReadOnlyList<Instance> instances, BenchOptions options)
{
    /// <summary>The table's heading line.</summary>
    public static readonly string HEADING =
        $"{"path",-14} {"req/s",8} {"no-op/s",8} {"ratio",6} {"p50 ms",7} {"p99 ms",7} {"errors",6} {"KB/req",7} {"cpu ms",6} {"db ms",6} {"peak MB",7}";

    /// <summary>Signs the players up, pairs them into duels whose starters have chosen a category, then runs every phase.</summary>
    public async Task<IReadOnlyList<PathResult>> RunAsync()
    {
        var players = options.Players;
        var setup = new Latencies();
        Console.WriteLine($"signing up {players} players and pairing them into {players / 2} duels");
        var callers = await Parallel(players, i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i));
        var duels = await Setup.StartDuelsAsync(http, setup, callers);
        var starters = duels.Select(d => d.Starter).ToList();
        Console.WriteLine($"{options.Connections} connections, {options.Phase.TotalSeconds:F0} s a phase");
        Console.WriteLine(HEADING);

        var results = new List<PathResult>();
        foreach (var path in options.Paths)
        {
            var result = path switch
            {
                "getuserrooms" => await MeasureAsync(path, (latencies, i) =>
                    new BenchClient(http, latencies, Setup.Address(i % players)).TrySendAsync(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = callers[i % players] })),
                "getroomstate" => await MeasureAsync(path, (latencies, i) =>
                {
                    var seat = starters[i % starters.Count];
                    return new BenchClient(http, latencies, seat.Address).TrySendAsync(Endpoints.GetRoomState, new GetRoomStateRequest { User = seat.Caller, Room = seat.Room, QuestionNumber = 1 });
                }),
                "get" => await MeasureAsksAsync(starters),
                "submit" => await MeasureSubmitsAsync(duels),
                _ => await MeasureAsync(path, (latencies, i) =>
                    new BenchClient(http, latencies, Setup.Address(i % players)).TrySendAsync(Endpoints.FindGame, new FindGameRequest { User = callers[i % players], RoomType = RoomType.Versus1 })),
            };
            results.Add(result);
            Console.WriteLine(Row(result));
            if (result.Errors > 0)
            {
                Console.WriteLine($"  errors: {result.ErrorSummary}");
            }
        }
        return results;
    }

    /// <summary>One line of the ratio table.</summary>
    public static string Row(PathResult r) => string.Create(CultureInfo.InvariantCulture,
        $"{r.Path,-14} {r.Rate,8:F0} {r.NoOpRate,8:F0} {r.Ratio,6:F3} {r.P50,7:F1} {r.P99,7:F1} {r.Errors,6} {r.KbPerRequest,7:F1} {r.CpuMsPerRequest,6:F2} {(r.DbCpuMsPerRequest is { } db ? db.ToString("F2", CultureInfo.InvariantCulture) : "-"),6} {r.PeakMb,7:F0}");

    private async Task<PathResult> MeasureAsync(string path, Func<Latencies, int, Task<bool>> send)
    {
        var noop = await NoOpAsync();
        return await PhaseAsync(path, noop.Rate, async (latencies, watch) =>
        {
            var next = -1;
            var errors = 0;
            await Workers(async () =>
            {
                while (watch.Elapsed < options.Phase)
                {
                    if (!await send(latencies, Interlocked.Increment(ref next)))
                    {
                        Interlocked.Increment(ref errors);
                    }
                }
            });
            return errors;
        });
    }

    private Task<PathResult> NoOpAsync() => PhaseAsync("no-op", 0, async (latencies, watch) =>
    {
        var next = -1;
        var errors = 0;
        await Workers(async () =>
        {
            while (watch.Elapsed < options.Phase)
            {
                var i = Interlocked.Increment(ref next);
                if (!await new BenchClient(http, latencies, Setup.Address(i % options.Players)).TrySendAsync(NoOpEndpoint.PATH, new GetUserRoomsRequest()))
                {
                    Interlocked.Increment(ref errors);
                }
            }
        });
        return errors;
    });

    // The first ask of a question hands it out (a write); every later one reads the same question with the seconds left,
    // as a client does that asks again. The first asks happen before the phase, so the phase measures the reads.
    private async Task<PathResult> MeasureAsksAsync(IReadOnlyList<Seat> starters)
    {
        await Parallel(starters.Count, i => new BenchClient(http, new Latencies(), starters[i].Address)
            .TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = starters[i].Caller, Room = starters[i].Room }));
        return await MeasureAsync("get", (latencies, i) =>
        {
            var seat = starters[i % starters.Count];
            return new BenchClient(http, latencies, seat.Address).TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room });
        });
    }

    // Each worker plays whole duels of its own, asking for each question first as the game does: the starter's first round,
    // the opponent's, the opponent's choice of the second round, both players' second round and final (30 answers). Only
    // the answers are counted (a refused one, such as "Al beantwoord", is an error); a duel whose play breaks off is left.
    private async Task<PathResult> MeasureSubmitsAsync(IReadOnlyList<Duel> duels)
    {
        var noop = await NoOpAsync();
        var nextDuel = -1;
        var asked = new Latencies();
        var setup = new Latencies();
        var result = await PhaseAsync("submit", noop.Rate, async (submits, watch) =>
        {
            var errors = 0;
            async Task<bool> AnswerAsync(Seat seat, int questions)
            {
                for (var question = 0; question < questions && watch.Elapsed < options.Phase; question++)
                {
                    if (!await new BenchClient(http, asked, seat.Address).TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room }))
                    {
                        return false;
                    }
                    var move = new UserMove { GivenAnswer = "abc"[Random.Shared.Next(3)], TimeTaken = Random.Shared.Next(1, 10) };
                    if (!await new BenchClient(http, submits, seat.Address).TrySendAsync(Endpoints.SubmitQuestion, new SubmitQuestionRequest { User = seat.Caller, Room = seat.Room, UserMove = move }))
                    {
                        Interlocked.Increment(ref errors);
                        return false;
                    }
                }
                return true;
            }
            await Workers(async () =>
            {
                while (watch.Elapsed < options.Phase)
                {
                    var index = Interlocked.Increment(ref nextDuel);
                    if (index >= duels.Count)
                    {
                        break;
                    }
                    var (starter, opponent) = duels[index];
                    _ = await AnswerAsync(starter, 5) && await AnswerAsync(opponent, 5)
                        && await Setup.ChooseCategoryAsync(new BenchClient(http, setup, opponent.Address), opponent)
                        && await AnswerAsync(opponent, 5) && await AnswerAsync(starter, 5)
                        && await AnswerAsync(starter, 5) && await AnswerAsync(opponent, 5);
                }
            });
            return errors;
        });
        if (asked.ErrorSummary() is { Length: > 0 } failedAsks)
        {
            Console.WriteLine($"  asks before the answers that failed: {failedAsks}");
        }
        if (nextDuel >= duels.Count)
        {
            Console.WriteLine("every duel was played to its end before the phase ended: use more players for a full phase");
        }
        // The asks before each answer allocate too: the figures per answer cover an ask and an answer.
        return result;
    }

    private async Task<PathResult> PhaseAsync(string path, double noopRate, Func<Latencies, Stopwatch, Task<int>> run)
    {
        var latencies = new Latencies();
        var before = await Task.WhenAll(instances.Select(i => i.StatsAsync()));
        var dbBefore = options.PostgresPid > 0 ? DatabaseCpu.Milliseconds(options.PostgresPid) : 0;
        // A profiler waits for this line to attach while the phase runs.
        Console.Error.WriteLine($"measuring {path} for {options.Phase.TotalSeconds:F0} s");
        var watch = Stopwatch.StartNew();
        var errors = await run(latencies, watch);
        var seconds = watch.Elapsed.TotalSeconds;
        var after = await Task.WhenAll(instances.Select(i => i.StatsAsync()));
        double? dbMs = options.PostgresPid > 0 ? (DatabaseCpu.Milliseconds(options.PostgresPid) - dbBefore) / Math.Max(1, latencies.Total) : null;
        var served = Math.Max(1, latencies.Total);
        var endpoint = path == "no-op" ? NoOpEndpoint.PATH : HotPaths.Endpoint(path);
        return new PathResult(path, latencies.Total / seconds, noopRate,
            latencies.Percentile(endpoint, 0.50), latencies.Percentile(endpoint, 0.99), errors, latencies.ErrorSummary(),
            after.Zip(before, (a, b) => a.AllocatedBytes - b.AllocatedBytes).Sum() / 1024.0 / served,
            after.Zip(before, (a, b) => a.CpuMs - b.CpuMs).Sum() / served, dbMs,
            after.Max(a => a.PeakWorkingSetBytes) / 1048576.0);
    }

    // One worker per connection, each sending one request after the other.
    private Task Workers(Func<Task> work) => Task.WhenAll(Enumerable.Range(0, options.Connections).Select(_ => Task.Run(work)));

    // Set-up goes 64 at a time, so it does not open thousands of connections at once.
    private static Task<T[]> Parallel<T>(int count, Func<int, Task<T>> work) => Setup.Parallel(count, work);
}
