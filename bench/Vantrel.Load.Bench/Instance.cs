using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;

namespace Vantrel.Load.Bench;

/// <summary>
/// A server instance the benchmark started as a process of its own (this executable with <see cref="InstanceHost.COMMAND"/>),
/// so the server's memory, allocation and processor time are its own and not the load generator's.
/// </summary>
public sealed class Instance : IAsyncDisposable
{
    private readonly Process _process;
    private readonly HttpClient _control;

    private Instance(Process process, Uri baseAddress)
    {
        _process = process;
        BaseAddress = baseAddress;
        _control = new HttpClient { BaseAddress = baseAddress, Timeout = TimeSpan.FromMinutes(5) };
    }

    /// <summary>Where the instance answers, ending in "/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>The instance's process id, for a profiler to attach to.</summary>
    public int ProcessId => _process.Id;

    /// <summary>Starts an instance and returns once it listens; <paramref name="cpus"/>, when given, are the processors it may use.</summary>
    public static async Task<Instance> StartAsync(string dataDirectory, string? postgres, int poolSize, string sqlLogging, bool fullSync, IReadOnlyList<int>? cpus)
    {
        var (program, leading) = Self();
        var arguments = leading.Concat([InstanceHost.COMMAND, dataDirectory, poolSize.ToString(CultureInfo.InvariantCulture), sqlLogging, fullSync ? "on" : "off"]).ToList();
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (cpus is { Count: > 0 })
        {
            // Pinned before the runtime starts, so every thread it makes inherits the processors; the runtime sizes its
            // thread pool and collector to them, as on a machine of that size.
            start.FileName = "taskset";
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(string.Join(',', cpus));
            start.ArgumentList.Add(program);
            start.Environment["DOTNET_PROCESSOR_COUNT"] = cpus.Count.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            start.FileName = program;
        }
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        if (postgres is not null)
        {
            start.Environment[InstanceHost.POSTGRES_VARIABLE] = postgres;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("the instance did not start");
        try
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line.StartsWith(InstanceHost.READY, StringComparison.Ordinal))
                {
                    var instance = new Instance(process, new Uri(line[InstanceHost.READY.Length..]));
                    // Everything else it prints (statements, when asked for) goes to this output.
                    _ = Task.Run(async () =>
                    {
                        while (await process.StandardOutput.ReadLineAsync() is { } more)
                        {
                            Console.WriteLine(more);
                        }
                    });
                    return instance;
                }
                Console.WriteLine(line);
            }
            throw new InvalidOperationException($"the instance stopped before it listened (exit code {(process.WaitForExit(5000) ? process.ExitCode : -1)})");
        }
        catch
        {
            Stop(process);
            throw;
        }
    }

    /// <summary>The instance's own figures so far; <paramref name="collect"/> measures its heap after a full collection.</summary>
    public async Task<InstanceStats> StatsAsync(bool collect = false) =>
        (await (await _control.PostAsync(ServerStats.STATS_PATH + (collect ? "?collect" : ""), null)).EnsureSuccessStatusCode().Content.ReadFromJsonAsync<InstanceStats>())!;

    /// <summary>The plans of every statement the instance has run, as text.</summary>
    public async Task<string> PlansAsync() =>
        await (await _control.PostAsync(ServerStats.PLANS_PATH, null)).EnsureSuccessStatusCode().Content.ReadAsStringAsync();

    /// <summary>Closes the instance's input, which stops it, and waits; one that does not stop in time is killed.</summary>
    public async ValueTask DisposeAsync()
    {
        _control.Dispose();
        try
        {
            _process.StandardInput.Close();
            using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(30));
            await _process.WaitForExitAsync(wait.Token);
        }
        catch (OperationCanceledException)
        {
            Stop(_process);
        }
        _process.Dispose();
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
    }

    // Run as an app host, the executable starts itself; run through "dotnet", it names its assembly.
    private static (string Program, IReadOnlyList<string> Leading) Self()
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("unknown executable");
        return Path.GetFileNameWithoutExtension(host) == "dotnet"
            ? (host, [typeof(Instance).Assembly.Location])
            : (host, []);
    }
}
