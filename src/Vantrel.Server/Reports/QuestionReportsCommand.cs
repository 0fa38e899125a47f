using Microsoft.Extensions.Logging.Abstractions;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Reports;

/// <summary>The server executable's "question-reports" command: lists the stored reports of the configured database and exits.</summary>
public static class QuestionReportsCommand
{
    /// <summary>The command's name, the first argument of the executable.</summary>
    public const string NAME = "question-reports";

    /// <summary>Lists the reports of the database <paramref name="options"/> name; returns the exit code.</summary>
    public static async Task<int> RunAsync(ServerOptions options, TextWriter output, CancellationToken cancellationToken = default)
    {
        var services = new ServiceCollection();
        services.AddVantrelDb(options);
        await using var provider = services.BuildServiceProvider();
        await using var scope = provider.CreateAsyncScope();
        var db = scope.ServiceProvider.GetRequiredService<VantrelDb>();
        // A database the server has not upgraded yet gets its tables first, so the listing never fails on a missing table.
        await SchemaMigrator.UpgradeAsync(db, NullLogger.Instance, cancellationToken);
        await QuestionReportListing.WriteAsync(db, output, cancellationToken);
        return 0;
    }
}
