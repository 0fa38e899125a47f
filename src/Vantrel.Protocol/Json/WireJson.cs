using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Vantrel.Protocol;

/// <summary>The one JSON configuration of the wire: how client and server write and read every record.</summary>
public static class WireJson
{
    /// <summary>The wire's text encoding: UTF-8 without a byte-order mark.</summary>
    public static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Read-only serializer options following the wire conventions.</summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>Applies the wire conventions to <paramref name="options"/>, replacing its naming, converters and resolver (for hosts that own their options instance).</summary>
    public static void Configure(JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);

        // Keys are the declared member names, letter for letter; public fields travel too.
        options.PropertyNamingPolicy = null;
        options.DictionaryKeyPolicy = null;
        options.IncludeFields = true;

        // Every member is written, a null one as JSON null.
        options.DefaultIgnoreCondition = JsonIgnoreCondition.Never;
        options.IgnoreReadOnlyProperties = false;
        options.IgnoreReadOnlyFields = false;

        // Reading is tolerant of unknown keys and key case (the error record's constructor
        // parameters are matched regardless of case), but strict about value types.
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip;
        options.PropertyNameCaseInsensitive = true;
        options.NumberHandling = JsonNumberHandling.Strict;
        options.AllowTrailingCommas = false;
        options.ReadCommentHandling = JsonCommentHandling.Disallow;
        options.RespectNullableAnnotations = false;
        options.RespectRequiredConstructorParameters = false;

        // Enumerations stay integers because no string-enum converter is registered.
        options.Converters.Clear();
        options.Converters.Add(new CharJsonConverter());

        // Dutch letters are written as themselves; only characters that are unsafe in markup are escaped.
        options.Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);
        options.WriteIndented = false;

        options.TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ReadMissingVersionAsZero } };
    }

    /// <summary>Writes <paramref name="value"/> as JSON using its run-time type, so every member of a derived record is written.</summary>
    public static string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.Serialize(value, value.GetType(), Options);
    }

    /// <summary>Writes <paramref name="value"/> as the UTF-8 bytes (no byte-order mark) of <see cref="Serialize(object)"/>.</summary>
    public static byte[] SerializeToUtf8Bytes(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), Options);
    }

    /// <summary>Reads <paramref name="json"/> as a <typeparamref name="T"/>; throws <see cref="JsonException"/> when it is not one (including the literal null).</summary>
    public static T Deserialize<T>(string json)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(json);

        // A byte-order mark left in decoded text is not part of the JSON.
        var text = json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json;
        return JsonSerializer.Deserialize<T>(text, Options)
            ?? throw new JsonException($"Expected a {typeof(T).Name} object, found null.");
    }

    /// <summary>Decodes the body of a successful reply: an empty or missing body gives a new record at its defaults, any other body is read as JSON.</summary>
    public static T DecodeBody<T>(string? body)
        where T : class, new()
    {
        return string.IsNullOrEmpty(body) ? new T() : Deserialize<T>(body);
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions();
        Configure(options);
        options.MakeReadOnly();
        return options;
    }

    // A request's constructor stamps the current version; a received request that lacks the
    // key must read as version 0 (outdated), not as whatever the receiver's build is.
    private static void ReadMissingVersionAsZero(JsonTypeInfo typeInfo)
    {
        if (!typeof(Request).IsAssignableFrom(typeInfo.Type) || typeInfo.CreateObject is not { } create)
        {
            return;
        }

        typeInfo.CreateObject = () =>
        {
            var request = (Request)create();
            request.Version = 0;
            return request;
        };
    }
}
