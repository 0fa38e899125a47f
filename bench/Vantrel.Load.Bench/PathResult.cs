namespace Vantrel.Load.Bench;

/// <summary>One measured phase of a hot path beside the no-op phase run right before it.</summary>
/// <param name="Path">The hot path's short name ("no-op" for the baseline alone).</param>
/// <param name="Rate">Successful requests per second.</param>
/// <param name="NoOpRate">The no-op's successful requests per second in the phase before.</param>
/// <param name="P50">Median of the successful requests, in milliseconds.</param>
/// <param name="P99">99th percentile of the successful requests, in milliseconds.</param>
/// <param name="Errors">Replies other than 200, failed transfers and time-outs.</param>
/// <param name="ErrorSummary">The errors by reason, most frequent first.</param>
/// <param name="KbPerRequest">Kilobytes the server instances allocated per successful request.</param>
/// <param name="CpuMsPerRequest">Processor milliseconds the server instances used per successful request.</param>
/// <param name="DbCpuMsPerRequest">Processor milliseconds the PostgreSQL server used per successful request, when measured.</param>
/// <param name="PeakMb">The highest resident set of one instance during the phase, in megabytes.</param>
public sealed record PathResult(string Path, double Rate, double NoOpRate, double P50, double P99, int Errors, string ErrorSummary, double KbPerRequest, double CpuMsPerRequest, double? DbCpuMsPerRequest, double PeakMb)
{
    /// <summary>The path's throughput as a share of the no-op's.</summary>
    public double Ratio => NoOpRate > 0 ? Rate / NoOpRate : 0;
}
