using Microsoft.EntityFrameworkCore;
using Microsoft.Net.Http.Headers;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;
using Vantrel.Server.Security;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Media;

public sealed partial class PictureService
{
    /// <summary>Hands out a new upload address for <paramref name="account"/> and the announced length; earlier unconfirmed uploads of the account are dropped.</summary>
    public async Task<string> CreateUploadAsync(Account account, long contentLength, string baseAddress, CancellationToken cancellationToken)
    {
        if (contentLength <= 0 || contentLength > MaxPictureBytes)
        {
            throw new PlayerErrorException(MediaErrors.InvalidLength());
        }
        var now = Now;
        var stale = now - (long)StaleUploadAge.TotalMilliseconds;
        // One upload at a time per player, as the client does it; old abandoned ones of anybody go too.
        await db.Set<PictureUpload>().Where(u => u.AccountId == account.Id || u.CreatedAtMs < stale)
            .ExecuteDeleteAsync(cancellationToken);
        var key = SecretToken.New();
        db.Set<PictureUpload>().Add(new PictureUpload
        {
            AccountId = account.Id,
            KeyHash = SecretToken.Hash(key),
            ContentLength = contentLength,
            CreatedAtMs = now,
            ExpiresAtMs = now + (long)UploadLifetime.TotalMilliseconds,
        });
        await db.SaveChangesAsync(cancellationToken);
        logger.LogInformation("Upload address handed out to account {AccountId} for {Length} bytes", account.Id, contentLength);
        return PictureAddresses.Upload(baseAddress, key);
    }

    /// <summary>Accepts the body of a PUT to the upload address <paramref name="key"/>: once only, "image/jpeg", the announced length, a decodable JPEG.</summary>
    public async Task AcceptUploadAsync(string? key, HttpRequest request, CancellationToken cancellationToken)
    {
        var upload = await ClaimAsync(key, cancellationToken) ?? throw new PlayerErrorException(MediaErrors.UnknownAddress());
        if (!IsJpegContentType(request.ContentType))
        {
            throw new PlayerErrorException(MediaErrors.WrongContentType());
        }
        if (request.ContentLength is { } announced && announced != upload.ContentLength)
        {
            throw new PlayerErrorException(MediaErrors.WrongLength());
        }
        var bytes = await ReadExactlyAsync(request.Body, upload.ContentLength, cancellationToken)
            ?? throw new PlayerErrorException(MediaErrors.WrongLength());
        if (!JpegCheck.IsJpeg(bytes))
        {
            throw new PlayerErrorException(MediaErrors.NotAPicture());
        }
        upload.Bytes = bytes;
        await db.SaveChangesAsync(cancellationToken);
        logger.LogInformation("Picture of {Length} bytes uploaded for account {AccountId}", bytes.Length, upload.AccountId);
    }

    // Marks the address used in one statement, so two uploads racing for it (on any instance) cannot both win.
    private async Task<PictureUpload?> ClaimAsync(string? key, CancellationToken cancellationToken)
    {
        if (!IsWellFormedKey(key))
        {
            return null;
        }
        var hash = SecretToken.Hash(key!);
        var now = Now;
        var claimed = await db.Set<PictureUpload>()
            .Where(u => u.KeyHash == hash && u.ClaimedAtMs == null && u.ExpiresAtMs > now)
            .ExecuteUpdateAsync(set => set.SetProperty(u => u.ClaimedAtMs, now), cancellationToken);
        if (claimed != 1)
        {
            return null;
        }
        return await db.Set<PictureUpload>().FirstAsync(u => u.KeyHash == hash, cancellationToken);
    }

    private static bool IsJpegContentType(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var parsed)
        && string.Equals(parsed.MediaType.Value, WireHttp.PictureContentType, StringComparison.OrdinalIgnoreCase);

    // The body, or null when it is shorter or longer than expected; never reads more than one byte past it.
    private static async Task<byte[]?> ReadExactlyAsync(Stream body, long expected, CancellationToken cancellationToken)
    {
        var buffer = new byte[expected + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(total), cancellationToken)) > 0)
        {
            total += read;
        }
        return total == expected ? buffer[..total] : null;
    }
}
