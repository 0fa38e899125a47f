namespace Vantrel.Load.Bench;

/// <summary>What one server instance reports about itself: its allocation, processor time, memory and the statements its calls ran.</summary>
public sealed record InstanceStats
{
    /// <summary>Bytes allocated by the instance since it started.</summary>
    public long AllocatedBytes { get; init; }

    /// <summary>Processor time the instance used since it started, in milliseconds.</summary>
    public double CpuMs { get; init; }

    /// <summary>Time the garbage collector paused the instance since it started, in milliseconds.</summary>
    public double GcPauseMs { get; init; }

    /// <summary>Garbage collections of the oldest generation since the start.</summary>
    public int Gen2Collections { get; init; }

    /// <summary>The resident set now, in bytes.</summary>
    public long WorkingSetBytes { get; init; }

    /// <summary>The managed heap now, in bytes (after a full collection when the report asked for one).</summary>
    public long HeapBytes { get; init; }

    /// <summary>The highest resident set seen since the previous report, in bytes.</summary>
    public long PeakWorkingSetBytes { get; init; }

    /// <summary>The statements per path, when the instance counts them.</summary>
    public IReadOnlyList<PathStatements> Statements { get; init; } = [];
}
