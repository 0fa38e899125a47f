using System.Text.Json;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;

namespace Vantrel.Server.Wire;

/// <summary>Reads a request record from the body with the wire's JSON options, its size limit and the version check.</summary>
public static class WireBody
{
    /// <summary>Reads the body as <typeparamref name="T"/>; unreadable, oversized or outdated requests end as player errors.</summary>
    public static async Task<T> ReadAsync<T>(HttpContext context)
        where T : class
    {
        var options = context.RequestServices.GetRequiredService<ServerOptions>();
        var bytes = await ReadLimitedAsync(context.Request, options.MaxJsonBodyBytes, context.RequestAborted);
        T? record;
        try
        {
            if (HasNulCharacter(bytes.Span))
            {
                // No text of the game holds one, and PostgreSQL refuses to store it: one clear refusal on every engine.
                throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
            }
            record = JsonSerializer.Deserialize<T>(bytes.Span, WireJson.Options);
        }
        catch (JsonException)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (record is null)
        {
            throw new PlayerErrorException(PlayerErrors.UnreadableRequest());
        }
        if (record is Request request && request.Version < options.MinimumClientVersion)
        {
            throw new PlayerErrorException(PlayerErrors.UpdateRequired());
        }
        return record;
    }

    // A NUL can only arrive escaped ("\u0000"), since a raw one is not JSON; only escaped strings need decoding.
    private static bool HasNulCharacter(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped
                && reader.GetString()!.Contains('\0', StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static async Task<ReadOnlyMemory<byte>> ReadLimitedAsync(HttpRequest request, int limit, CancellationToken cancellationToken)
    {
        var bytes = await LimitedBody.ReadAsync(request, limit, cancellationToken) ?? throw new PlayerErrorException(PlayerErrors.TooLarge());
        // A byte-order mark is not part of the JSON text.
        return bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;
    }
}
