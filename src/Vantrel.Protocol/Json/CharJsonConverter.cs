using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantrel.Protocol;

/// <summary>Reads and writes a <see cref="char"/> as a JSON string of exactly one character; any other form fails.</summary>
public sealed class CharJsonConverter : JsonConverter<char>
{
    /// <summary>Reads a one-character string, throwing <see cref="JsonException"/> for anything else.</summary>
    public override char Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException($"Expected a one-character string, found {reader.TokenType}.");
        }

        var text = reader.GetString();
        if (text is not { Length: 1 })
        {
            throw new JsonException($"Expected a one-character string, found a string of {text?.Length ?? 0} characters.");
        }

        return text[0];
    }

    /// <summary>Writes the character as a one-character string.</summary>
    public override void Write(Utf8JsonWriter writer, char value, JsonSerializerOptions options)
    {
        Span<char> one = [value];
        writer.WriteStringValue(one);
    }
}
