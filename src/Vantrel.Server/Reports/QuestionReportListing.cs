using System.Globalization;
using System.Text;
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Reports;

/// <summary>The question reports as an operator reads them: one tab-separated line per report, newest first.</summary>
public static class QuestionReportListing
{
    /// <summary>The first line of the listing, naming its columns.</summary>
    public const string HEADER = "gemeld (UTC)\tvraag\treden\tspeler\tspel\tvraagnummer\tvraagtekst\topmerking";

    /// <summary>Writes every report to <paramref name="output"/> and returns how many there are.</summary>
    public static async Task<int> WriteAsync(VantrelDb db, TextWriter output, CancellationToken cancellationToken = default)
    {
        var reports = await db.Set<QuestionReport>().AsNoTracking()
            .OrderByDescending(r => r.ReportedAtMs).ThenByDescending(r => r.Id).ToListAsync(cancellationToken);
        await output.WriteLineAsync(HEADER);
        foreach (var report in reports)
        {
            await output.WriteLineAsync(string.Join('\t',
                DateTimeOffset.FromUnixTimeMilliseconds(report.ReportedAtMs).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                Field(report.QuestionId),
                ReasonName((QuestionReportReason)report.Reason),
                report.AccountId.ToString(CultureInfo.InvariantCulture),
                report.RoomId.ToString(CultureInfo.InvariantCulture),
                report.QuestionNumber.ToString(CultureInfo.InvariantCulture),
                Field(report.QuestionText),
                Field(report.Comment ?? "")));
        }
        return reports.Count;
    }

    /// <summary>The Dutch name of a reason as the listing shows it.</summary>
    public static string ReasonName(QuestionReportReason reason) => reason switch
    {
        QuestionReportReason.Wrong => "fout",
        QuestionReportReason.Unclear => "onduidelijk",
        QuestionReportReason.Outdated => "verouderd",
        _ => ((int)reason).ToString(CultureInfo.InvariantCulture),
    };

    // Players' text never breaks a line or a column, nor reaches the operator's terminal as a control sequence.
    private static string Field(string text)
    {
        var field = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            field.Append(c switch
            {
                '\\' => "\\\\",
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            });
        }
        return field.ToString();
    }
}
