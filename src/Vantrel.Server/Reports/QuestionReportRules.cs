using System.Text;
using Vantrel.Protocol;

namespace Vantrel.Server.Reports;

/// <summary>What a question report may hold, and the Dutch messages of refused reports.</summary>
public static class QuestionReportRules
{
    /// <summary>The longest comment kept, in characters.</summary>
    public const int MAX_COMMENT_LENGTH = ReportQuestionRequest.MAX_COMMENT_LENGTH;

    private const string Title = "Melding niet verstuurd";

    /// <summary>The reason is none of wrong, unclear or outdated.</summary>
    public static Error UnknownReason() => new(Title, "Kies of de vraag fout, onduidelijk of verouderd is.", ErrorCode.Stay);

    /// <summary>The comment is longer than <see cref="MAX_COMMENT_LENGTH"/>.</summary>
    public static Error CommentTooLong() => new(Title, $"Je opmerking mag hoogstens {MAX_COMMENT_LENGTH} tekens hebben.", ErrorCode.Stay);

    /// <summary>Whether the reason is one a player can choose.</summary>
    public static bool IsKnown(QuestionReportReason reason) => Enum.IsDefined(reason);

    /// <summary>
    /// The comment as stored: control characters other than line breaks become spaces and the ends are trimmed; an empty
    /// comment is none. Null when there is no comment; <paramref name="tooLong"/> when it does not fit.
    /// </summary>
    public static string? CleanComment(string? comment, out bool tooLong)
    {
        tooLong = false;
        if (comment is null)
        {
            return null;
        }
        var text = new StringBuilder(comment.Length);
        foreach (var c in comment.Replace("\r\n", "\n", StringComparison.Ordinal))
        {
            text.Append(c == '\n' || !char.IsControl(c) ? c : ' ');
        }
        var cleaned = text.ToString().Trim();
        tooLong = cleaned.Length > MAX_COMMENT_LENGTH;
        return cleaned.Length == 0 || tooLong ? null : cleaned;
    }
}
