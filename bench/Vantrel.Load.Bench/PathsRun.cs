using System.Diagnostics;
using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>
/// Drives each hot path alone at a fixed number of connections for a fixed time, with a no-op phase right before it, and
/// prints the throughput of the path as a share of the no-op's together with p50, p99 and the peak memory.
/// </summary>
public sealed class PathsRun(HttpClient http, int players, int connections, TimeSpan phase)
{
    private readonly List<string> _rows = [];
    private long _peakBytes;

    /// <summary>Signs the players up, pairs them into duels whose starters have chosen a category, then runs every phase.</summary>
    public async Task RunAsync()
    {
        var setup = new Latencies();
        Console.WriteLine($"signing up {players} players and pairing them into {players / 2} duels");
        var callers = await Parallel(players, i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i));
        var rooms = await Parallel(players / 2, pair => Setup.PairAsync(http, setup, callers, pair));
        var starters = await Parallel(players / 2, async pair =>
        {
            var client = new BenchClient(http, setup, Setup.Address(2 * pair));
            var room = new Room { ID = rooms[pair] };
            var offer = await client.PostAsync<GetCategoriesResponse>(Endpoints.GetCategories, new GetCategoriesRequest { User = callers[2 * pair], Room = room });
            await client.PostAsync<SubmitCategoryResponse>(Endpoints.SubmitCategory,
                new SubmitCategoryRequest { User = callers[2 * pair], Room = room, Category = offer.Categories![0] });
            return new Seat(callers[2 * pair], room, Setup.Address(2 * pair));
        });

        using var sampler = new CancellationTokenSource();
        var sampling = SampleMemoryAsync(sampler.Token);
        Console.WriteLine($"{connections} connections, {phase.TotalSeconds:F0} s a phase");
        Console.WriteLine($"{"path",-24} {"req/s",9} {"no-op req/s",12} {"ratio",7} {"p50 ms",8} {"p99 ms",8} {"errors",7} {"KB/req",9}");

        await MeasureAsync(Endpoints.GetUserRooms, (latencies, i) =>
            new BenchClient(http, latencies, Setup.Address(i % players)).TrySendAsync(Endpoints.GetUserRooms, new GetUserRoomsRequest { User = callers[i % players] }));
        await MeasureAsync(Endpoints.GetRoomState, (latencies, i) =>
        {
            var seat = starters[i % starters.Length];
            return new BenchClient(http, latencies, seat.Address).TrySendAsync(Endpoints.GetRoomState, new GetRoomStateRequest { User = seat.Caller, Room = seat.Room, QuestionNumber = 1 });
        });
        // The first ask hands a question out; every later one is a read of the same question with the seconds left.
        await Parallel(starters.Length, i => new BenchClient(http, new Latencies(), starters[i].Address)
            .TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = starters[i].Caller, Room = starters[i].Room }));
        await MeasureAsync(Endpoints.GetQuestion, (latencies, i) =>
        {
            var seat = starters[i % starters.Length];
            return new BenchClient(http, latencies, seat.Address).TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room });
        });
        await MeasureSubmitsAsync(starters);

        await sampler.CancelAsync();
        await sampling;
        foreach (var row in _rows)
        {
            Console.WriteLine(row);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak working set of the process (server and load together): {_peakBytes / 1048576.0:F0} MB"));
    }

    // A worker per connection sends one request after the other until the phase ends.
    private async Task<Phase> PhaseAsync(string path, Func<Latencies, int, Task<bool>> send)
    {
        var latencies = new Latencies();
        var errors = 0;
        var next = -1;
        var allocated = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        await Parallel(connections, connections, async _ =>
        {
            while (watch.Elapsed < phase)
            {
                if (!await send(latencies, Interlocked.Increment(ref next)))
                {
                    Interlocked.Increment(ref errors);
                }
            }
            return 0;
        });
        return new Phase(latencies, errors, watch.Elapsed.TotalSeconds, GC.GetTotalAllocatedBytes() - allocated);
    }

    private async Task MeasureAsync(string path, Func<Latencies, int, Task<bool>> send)
    {
        var noop = await PhaseAsync(NoOpEndpoint.PATH, (latencies, i) =>
            new BenchClient(http, latencies, Setup.Address(i % players)).TrySendAsync(NoOpEndpoint.PATH, new GetUserRoomsRequest()));
        var measured = await PhaseAsync(path, send);
        Report(path, measured, noop);
    }

    // Each worker answers the open questions of its own starters, asking for each question first as the game does; only the
    // answers are counted, and a round that ends hands the worker its next starter.
    private async Task MeasureSubmitsAsync(Seat[] starters)
    {
        var noop = await PhaseAsync(NoOpEndpoint.PATH, (latencies, i) =>
            new BenchClient(http, latencies, Setup.Address(i % players)).TrySendAsync(NoOpEndpoint.PATH, new GetUserRoomsRequest()));
        var submits = new Latencies();
        var errors = 0;
        var nextStarter = -1;
        var allocated = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        await Parallel(connections, connections, async _ =>
        {
            var asked = new Latencies();
            while (watch.Elapsed < phase)
            {
                var index = Interlocked.Increment(ref nextStarter);
                if (index >= starters.Length)
                {
                    break;
                }
                var seat = starters[index];
                for (var question = 0; question < 5 && watch.Elapsed < phase; question++)
                {
                    var client = new BenchClient(http, asked, seat.Address);
                    await client.TrySendAsync(Endpoints.GetQuestion, new GetQuestionRequest { User = seat.Caller, Room = seat.Room });
                    var move = new UserMove { GivenAnswer = "abc"[Random.Shared.Next(3)], TimeTaken = Random.Shared.Next(1, 10) };
                    if (!await new BenchClient(http, submits, seat.Address).TrySendAsync(Endpoints.SubmitQuestion, new SubmitQuestionRequest { User = seat.Caller, Room = seat.Room, UserMove = move }))
                    {
                        Interlocked.Increment(ref errors);
                    }
                }
            }
            return 0;
        });
        var seconds = watch.Elapsed.TotalSeconds;
        if (nextStarter >= starters.Length)
        {
            Console.WriteLine("every starter's round was answered before the phase ended: use more players for a full phase");
        }
        // The asks before each answer allocate too: the figure per answer covers an ask and an answer.
        Report(Endpoints.SubmitQuestion, new Phase(submits, errors, seconds, GC.GetTotalAllocatedBytes() - allocated), noop);
    }

    // Allocation is counted for the whole process (server and load generator); the no-op phase shows what the load
    // generator and the framework cost, so the difference is the path's own.
    private void Report(string path, Phase measured, Phase noop)
    {
        var rate = measured.Latencies.Total / measured.Seconds;
        var noopRate = noop.Latencies.Total / noop.Seconds;
        var perRequest = measured.AllocatedBytes / 1024.0 / Math.Max(1, measured.Latencies.Total);
        var noopPerRequest = noop.AllocatedBytes / 1024.0 / Math.Max(1, noop.Latencies.Total);
        var row = string.Create(CultureInfo.InvariantCulture,
            $"{path,-24} {rate,9:F0} {noopRate,12:F0} {rate / noopRate,7:F3} {measured.Latencies.Percentile(path, 0.50),8:F1} {measured.Latencies.Percentile(path, 0.99),8:F1} {measured.Errors,7} {perRequest - noopPerRequest,9:F1}");
        _rows.Add(row);
        Console.WriteLine(row);
    }

    private async Task SampleMemoryAsync(CancellationToken cancellationToken)
    {
        using var process = Process.GetCurrentProcess();
        while (!cancellationToken.IsCancellationRequested)
        {
            process.Refresh();
            _peakBytes = Math.Max(_peakBytes, process.WorkingSet64);
            try
            {
                await Task.Delay(100, cancellationToken);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    // Set-up goes 64 at a time, so it does not open thousands of connections at once; the workers of a phase all run.
    private static Task<T[]> Parallel<T>(int count, Func<int, Task<T>> work) => Parallel(count, 64, work);

    private static async Task<T[]> Parallel<T>(int count, int atOnce, Func<int, Task<T>> work)
    {
        var results = new T[count];
        using var gate = new SemaphoreSlim(atOnce);
        await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            await gate.WaitAsync();
            try
            {
                results[i] = await work(i);
            }
            finally
            {
                gate.Release();
            }
        }));
        return results;
    }

    private sealed record Seat(User Caller, Room Room, string Address);

    private sealed record Phase(Latencies Latencies, int Errors, double Seconds, long AllocatedBytes);
}
