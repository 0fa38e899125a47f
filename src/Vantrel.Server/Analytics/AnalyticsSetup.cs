namespace Vantrel.Server.Analytics;

/// <summary>Registers the analytics feature's services.</summary>
public static class AnalyticsSetup
{
    /// <summary>Adds the removal of hits past their retention.</summary>
    public static IServiceCollection AddAnalytics(this IServiceCollection services)
    {
        services.AddHostedService<AnalyticsRetention>();
        return services;
    }
}
