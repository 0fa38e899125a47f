using System.Text.Json;
using System.Text.Json.Serialization;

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
        if (request.ContentLength > MaxBodyBytes)
        {
            return null;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancellationToken)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        try
        {
            return JsonSerializer.Deserialize<T>(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
