namespace Vantrel.Server.Wire;

/// <summary>Reads a request body up to a size limit, whether its length was announced or it arrives in chunks.</summary>
public static class LimitedBody
{
    /// <summary>The body's bytes, or null when it announces or turns out to be longer than <paramref name="limit"/>.</summary>
    public static async Task<ReadOnlyMemory<byte>?> ReadAsync(HttpRequest request, int limit, CancellationToken cancellationToken)
    {
        if (request.ContentLength > limit)
        {
            return null;
        }
        // Chunked bodies announce no length, so the limit is also enforced while reading.
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancellationToken)) > 0)
        {
            if (buffer.Length + read > limit)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }
}
