using System.Text.Json;
using System.Text.Json.Serialization;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Social.Network;

/// <summary>The test social network's JSON: snake_case keys, as the social SDK reads them; separate from the game's wire JSON.</summary>
public static class GraphJson
{
    /// <summary>Largest request body the network reads.</summary>
    public const int MaxBodyBytes = 16 * 1024;

    /// <summary>The options of every reply and request body of the network.</summary>
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DictionaryKeyPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        NumberHandling = JsonNumberHandling.Strict,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Create(System.Text.Unicode.UnicodeRanges.All),
    };

    /// <summary>A 200 reply with <paramref name="value"/> as its JSON body.</summary>
    public static IResult Ok(object value) => TypedResults.Json(value, Options);

    /// <summary>The body read as <typeparamref name="T"/>, or null when it is too large or not such a JSON object.</summary>
    public static async Task<T?> ReadAsync<T>(HttpRequest request, CancellationToken cancellationToken)
        where T : class
    {
        if (await LimitedBody.ReadAsync(request, MaxBodyBytes, cancellationToken) is not { } bytes)
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(bytes.Span, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
