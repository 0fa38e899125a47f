/*
 * Maps the HTTP side of profile pictures onto PictureService, which does the actual work. A client
 * asks for an upload address by POST, sends the picture by PUT to a path holding a key, and
 * confirms by POST; the confirmation reply gives the picture's version and address. The two POST
 * calls act on the account of an authenticated request, while the PUT works from its key and the
 * GET from the account id and version in its path.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Net.Http.Headers;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Media;

/// <summary>The picture calls, the one-time upload by PUT and the picture download by GET.</summary>
public static class MediaApi
{
    // A picture address names one version, whose bytes never change.
    private const string ImmutableCaching = "public, max-age=31536000, immutable";

    /// <summary>Maps the picture paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapMediaApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.RetrieveUploadAvatarUrl, RetrieveUploadAvatarUrlAsync);
        group.MapPost(Endpoints.ConfirmAvatarUpload, ConfirmAvatarUploadAsync);
        group.MapPut(PictureAddresses.UploadPrefix + "{key}", UploadAsync);
        // "7/3.jpg" after the prefix gives account 7, version 3. A part that is not an integer
        // does not match this route, so DownloadAsync never sees it.
        group.MapGet(PictureAddresses.AvatarPrefix + "{accountId:int}/{version:int}.jpg", DownloadAsync);
        return group;
    }

    private static async Task<JsonHttpResult<RetrieveUploadAvatarUrlResponse>> RetrieveUploadAvatarUrlAsync(
        AuthenticatedRequest<RetrieveUploadAvatarUrlRequest> request, PictureService pictures, ServerOptions options,
        HttpContext context, CancellationToken cancellationToken)
    {
        var url = await pictures.CreateUploadAsync(request.Account, request.Body.ImageContentLength,
            PublicAddress.Base(context, options), cancellationToken);
        return WireReply.Ok(new RetrieveUploadAvatarUrlResponse { UploadUrl = url });
    }

    private static async Task<JsonHttpResult<ConfirmAvatarUploadResponse>> ConfirmAvatarUploadAsync(
        AuthenticatedRequest<ConfirmAvatarUploadRequest> request, PictureService pictures, ServerOptions options,
        HttpContext context, CancellationToken cancellationToken)
    {
        var account = request.Account;
        // Must finish before the reply is built, which reads version and address from the same
        // account object passed in here.
        await pictures.ConfirmAsync(account, PublicAddress.Base(context, options), cancellationToken);
        return WireReply.Ok(new ConfirmAvatarUploadResponse { PictureVersion = account.PictureVersion, PictureUrl = account.PictureUrl });
    }

    /// <summary>
    /// Takes the raw request instead of a bound body, so the service itself reads what was sent.
    /// </summary>
    private static async Task<JsonHttpResult<EmptyResponse>> UploadAsync(string key, HttpRequest request, PictureService pictures,
        CancellationToken cancellationToken)
    {
        await pictures.AcceptUploadAsync(key, request, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<Results<FileContentHttpResult, NotFound>> DownloadAsync(int accountId, int version,
        PictureService pictures, HttpResponse response, CancellationToken cancellationToken)
    {
        var bytes = await pictures.FindAsync(accountId, version, cancellationToken);
        if (bytes is null)
        {
            return TypedResults.NotFound();
        }
        // Set only once the bytes are found, so a 404 does not carry the one-year lifetime
        // (31536000 seconds is 365 days).
        response.Headers.CacheControl = ImmutableCaching;
        // The quotes belong to the tag, as the header syntax demands: account 7, version 3 gives
        // "7-3". The numbers suffice without hashing the bytes, because a changed picture has
        // another version.
        var tag = new EntityTagHeaderValue(string.Create(CultureInfo.InvariantCulture, $"\"{accountId}-{version}\""));
        // The file result answers a matching If-None-Match with 304 and no body.
        return TypedResults.File(bytes, WireHttp.PictureContentType, entityTag: tag);
    }
}
