namespace Vantrel.Server.Hosting;

/// <summary>The body of the health endpoint.</summary>
/// <param name="Status">"ok", or what is wrong.</param>
public sealed record HealthReport(string Status);
