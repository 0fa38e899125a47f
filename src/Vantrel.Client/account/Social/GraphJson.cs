using System.Text.Json;

namespace Vantrel.Client.Account;

/// <summary>Reads the social network's JSON into plain values: objects as dictionaries, arrays as lists, whole numbers as long.</summary>
public static class GraphJson
{
    /// <summary>The JSON object in the text, or null when the text is not a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? (Dictionary<string, object?>?)ToValue(document.RootElement)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The "message" of an {"error":{...}} answer, or null when the object carries no error.</summary>
    public static string? ErrorMessageOf(IReadOnlyDictionary<string, object?>? answer)
    {
        if (answer == null || !answer.TryGetValue("error", out var error) || error == null)
        {
            return null;
        }

        return error is Dictionary<string, object?> details && details.TryGetValue("message", out var message) && message is string text
            ? text
            : "The social network reported an error.";
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(p => p.Name, p => ToValue(p.Value), StringComparer.Ordinal),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };
}
