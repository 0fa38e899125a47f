using Vantrel.Server.Accounts;

namespace Vantrel.Server.Reports;

/// <summary>Registers the question reports' services.</summary>
public static class QuestionReportsSetup
{
    /// <summary>Adds the report service and its part of account removal.</summary>
    public static IServiceCollection AddQuestionReports(this IServiceCollection services)
    {
        services.AddScoped<QuestionReportService>();
        services.AddScoped<IAccountDeletionStep, QuestionReportsDeletionStep>();
        return services;
    }
}
