using System.Text.RegularExpressions;

namespace Vantrel.Load.Bench;

/// <summary>Statement texts made short enough to read in a table.</summary>
public static partial class SqlText
{
    /// <summary>The statement on one line without its column lists and quotes: what it reads or writes, and by what.</summary>
    public static string Summary(string sql)
    {
        var line = string.Join(' ', sql.Split((char[])['\n', '\r', ' '], StringSplitOptions.RemoveEmptyEntries));
        line = SelectList().Replace(line.Replace("\"", "", StringComparison.Ordinal), "SELECT … FROM");
        return InsertList().Replace(line, "$1 VALUES (…)");
    }

    [GeneratedRegex(@"SELECT (?:(?!SELECT |FROM ).)+ FROM")]
    private static partial Regex SelectList();

    [GeneratedRegex(@"(INSERT INTO \S+) \([^)]*\) VALUES \([^)]*\)")]
    private static partial Regex InsertList();
}
