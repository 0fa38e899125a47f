using System.Text.Json;

namespace Vantrel.Server.QuestionBank;

/// <summary>Opens the bank's JSON files and reads their fields, turning every failure into a <see cref="QuestionBankException"/> that names the file.</summary>
internal static class BankJson
{
    /// <summary>Parses a file of the bank's folder; a missing file or broken JSON names the file and the line.</summary>
    public static JsonDocument Open(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        if (!System.IO.File.Exists(path))
        {
            throw new QuestionBankException($"{file}: the file is missing from the question folder \"{folder}\".");
        }

        try
        {
            using var stream = System.IO.File.OpenRead(path);
            return JsonDocument.Parse(stream);
        }
        catch (JsonException e)
        {
            // The parser's line number is zero-based; editors count from one.
            var line = e.LineNumber is { } l ? $" at line {l + 1}" : string.Empty;
            throw new QuestionBankException($"{file}: invalid JSON{line}: {e.Message}", e);
        }
    }

    /// <summary>Refuses any property outside <paramref name="allowed"/> and any property given twice, so a misspelt or repeated field is not silently ignored.</summary>
    public static void RejectUnknownProperties(JsonElement element, string where, params string[] allowed)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!allowed.Contains(property.Name, StringComparer.Ordinal))
            {
                throw new QuestionBankException($"{where}: unknown field \"{property.Name}\".");
            }

            if (!seen.Add(property.Name))
            {
                throw new QuestionBankException($"{where}: the field \"{property.Name}\" appears twice.");
            }
        }
    }

    /// <summary>The string value of a required property.</summary>
    public static string RequireString(JsonElement element, string name, string where)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            throw new QuestionBankException($"{where}: the field \"{name}\" is missing.");
        }

        if (value.ValueKind != JsonValueKind.String)
        {
            throw new QuestionBankException($"{where}: the field \"{name}\" must be a text.");
        }

        return value.GetString()!;
    }

    /// <summary>The string value of an optional property, or null when the entry leaves it out.</summary>
    public static string? OptionalString(JsonElement element, string name, string where)
        => element.TryGetProperty(name, out _) ? RequireString(element, name, where) : null;

    /// <summary>The element of a required property, which must be of the given kind.</summary>
    public static JsonElement Require(JsonElement element, string name, JsonValueKind kind, string where)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            throw new QuestionBankException($"{where}: the field \"{name}\" is missing.");
        }

        if (value.ValueKind != kind)
        {
            throw new QuestionBankException($"{where}: the field \"{name}\" must be {Describe(kind)}.");
        }

        return value;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Number => "a number",
        _ => "a text",
    };
}
