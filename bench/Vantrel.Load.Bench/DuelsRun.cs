using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Vantrel.Protocol;

namespace Vantrel.Load.Bench;

/// <summary>The players play whole duels as the game does, optionally with many players' change streams open beside them.</summary>
public static class DuelsRun
{
    /// <summary>
    /// Signs up the players, pairs them and plays every duel to its end; with <paramref name="streams"/> players keeping a
    /// change stream open, measures the servers' memory per stream and how long a change notice takes from the move.
    /// </summary>
    public static async Task RunAsync(HttpClient http, IReadOnlyList<Instance> instances, int players, int streams)
    {
        var setup = new Latencies();
        var measured = new Latencies();
        var signUps = Math.Max(players, streams);
        Console.WriteLine($"signing up {signUps} players");
        var callers = await Task.WhenAll(Enumerable.Range(0, signUps).Select(i => Setup.SignUpAsync(new BenchClient(http, setup, Setup.Address(i)), i)));
        var rooms = await Task.WhenAll(Enumerable.Range(0, players / 2).Select(pair => Setup.PairAsync(http, setup, callers, pair)));

        // The last move's request per room: a notice about the room is timed from it.
        var moves = new ConcurrentDictionary<int, long>();
        var replies = new ConcurrentDictionary<int, long>();
        var notices = new Latencies();
        await using var changeStreams = new ChangeStreams(instances.Select(i => i.BaseAddress).ToList());
        if (streams > 0)
        {
            var before = await MemoryAsync(instances);
            foreach (var batch in Enumerable.Range(0, streams).Chunk(100))
            {
                await Task.WhenAll(batch.Select(i =>
                {
                    // Only the first notice after a move is timed from it; one stream's notices arrive one after the other.
                    var timed = new Dictionary<int, long>();
                    return changeStreams.OpenAsync(i, callers[i], Setup.Address(i), (roomIds, arrivedAt) =>
                    {
                        foreach (var roomId in roomIds)
                        {
                            if (!moves.TryGetValue(roomId, out var sentAt) || timed.GetValueOrDefault(roomId) == sentAt)
                            {
                                continue;
                            }

                            timed[roomId] = sentAt;
                            notices.Add("notice after move sent", Stopwatch.GetElapsedTime(sentAt, arrivedAt).TotalMilliseconds);
                            // Negative when the notice came before the mover's own reply.
                            if (replies.TryGetValue(roomId, out var answeredAt) && answeredAt > sentAt)
                            {
                                notices.Add("notice after its reply", (arrivedAt - answeredAt) * 1000.0 / Stopwatch.Frequency);
                            }
                        }
                    });
                }));
            }

            var after = await MemoryAsync(instances);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{changeStreams.Open} change streams open: managed heap +{(after.Heap - before.Heap) / 1024.0 / streams:F1} KiB and working set +{(after.WorkingSet - before.WorkingSet) / 1024.0 / streams:F1} KiB per stream (the server instances together)"));
        }

        Console.WriteLine($"{players} players play {players / 2} duels");
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, players).Select(i =>
            new DuelPlayer(new BenchClient(http, measured, Setup.Address(i)), callers[i], rooms[i / 2],
                room => moves[room] = Stopwatch.GetTimestamp(), room => replies[room] = Stopwatch.GetTimestamp()).PlayAsync()));
        var seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{measured.Total} requests in {seconds:F1} s: {measured.Total / seconds:F1} req/s"));
        foreach (var line in measured.Report(seconds, Endpoints.SubmitQuestion, Endpoints.GetUserRooms, NoOpEndpoint.PATH, Endpoints.GetQuestion))
        {
            Console.WriteLine(line);
        }

        if (streams > 0)
        {
            foreach (var line in notices.Report(seconds, "notice after move sent", "notice after its reply"))
            {
                Console.WriteLine(line);
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"p50 against the no-op: submit x{measured.MedianRatio(Endpoints.SubmitQuestion, NoOpEndpoint.PATH):F0}, getuserrooms x{measured.MedianRatio(Endpoints.GetUserRooms, NoOpEndpoint.PATH):F0}"));
    }

    private static async Task<(long Heap, long WorkingSet)> MemoryAsync(IReadOnlyList<Instance> instances)
    {
        var stats = await Task.WhenAll(instances.Select(i => i.StatsAsync(collect: true)));
        return (stats.Sum(s => s.HeapBytes), stats.Sum(s => s.WorkingSetBytes));
    }
}
