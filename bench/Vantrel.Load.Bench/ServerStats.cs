using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Vantrel.Load.Bench;

/// <summary>
/// Adds the benchmark's own paths to an instance, before the server's pipeline: "bench/stats" reports the instance's
/// allocation, processor time, peak memory and statement counts; "bench/plans" prints the plans of the statements seen.
/// </summary>
public sealed class ServerStats(StatementCounter? statements, StatementPlans? plans) : IStartupFilter, IDisposable
{
    /// <summary>The statistics path; with the query "?collect" the heap is measured after a full collection.</summary>
    public const string STATS_PATH = "bench/stats";

    /// <summary>The query plans path.</summary>
    public const string PLANS_PATH = "bench/plans";

    private readonly Process _process = Process.GetCurrentProcess();
    private long _peakBytes;
    private bool _stopped;

    /// <summary>The statement counter, when this instance counts statements.</summary>
    public StatementCounter? Statements => statements;

    /// <inheritdoc />
    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        StartSampling();
        app.Use(async (context, following) =>
        {
            var path = context.Request.Path.Value ?? "";
            if (path == "/" + STATS_PATH)
            {
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(JsonSerializer.Serialize(Report(context.Request.Query.ContainsKey("collect"))));
                return;
            }
            if (path == "/" + PLANS_PATH && plans is not null)
            {
                context.Response.ContentType = "text/plain; charset=utf-8";
                await context.Response.WriteAsync(await plans.ExplainAsync(context.RequestAborted));
                return;
            }
            statements?.BeginCall(path.TrimStart('/'));
            plans?.BeginCall(path.TrimStart('/'));
            await following(context);
        });
        next(app);
    };

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_process)
        {
            _stopped = true;
            _process.Dispose();
        }
    }

    // The resident set is sampled every 50 ms, so a report gives the peak between two reports.
    private void StartSampling()
    {
        new Thread(() =>
        {
            while (true)
            {
                lock (_process)
                {
                    if (_stopped)
                    {
                        return;
                    }
                    _process.Refresh();
                    _peakBytes = Math.Max(_peakBytes, _process.WorkingSet64);
                }
                Thread.Sleep(50);
            }
        }) { IsBackground = true, Name = "bench memory sampler" }.Start();
    }

    private InstanceStats Report(bool collect)
    {
        if (collect)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        long peak;
        long workingSet;
        TimeSpan cpu;
        lock (_process)
        {
            _process.Refresh();
            workingSet = _process.WorkingSet64;
            peak = Math.Max(_peakBytes, workingSet);
            _peakBytes = _process.WorkingSet64;
            cpu = _process.TotalProcessorTime;
        }
        return new InstanceStats
        {
            AllocatedBytes = GC.GetTotalAllocatedBytes(),
            CpuMs = cpu.TotalMilliseconds,
            GcPauseMs = GC.GetTotalPauseDuration().TotalMilliseconds,
            Gen2Collections = GC.CollectionCount(2),
            WorkingSetBytes = workingSet,
            HeapBytes = GC.GetTotalMemory(forceFullCollection: false),
            PeakWorkingSetBytes = peak,
            Statements = statements?.Snapshot() ?? [],
        };
    }
}
