using System.Collections;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Routines;
using Vantrel.Protocol;

namespace Vantrel.Client.Account;

public sealed partial class UserManager
{
    // The engine's stand-in texture for data it could not decode is this size.
    private const int _PLACEHOLDER_SIDE = 8;

    // Pictures decoded for an address and still on screen somewhere: a list of games against the same few players shows
    // each one's picture from one texture, read and decoded once, instead of one copy per row.
    private readonly Dictionary<string, WeakReference<Texture>> _shownPictures = new(StringComparer.Ordinal);

    // Pictures being read or downloaded, with the items waiting for each: a list that opens with hundreds of rows against
    // the same bot asks for its picture hundreds of times at once, and without this every row had its own connection,
    // download and decoded copy.
    private readonly Dictionary<string, (Routine Routine, HashSet<PlayerIconItem> Items)> _pictureDownloads = new(StringComparer.Ordinal);

    /// <summary>How many picture addresses are being read or downloaded now, each once however many items wait for it.</summary>
    public int pictureDownloadsRunning => _pictureDownloads.Values.Count(d => d.Routine.IsRunning);

    /// <summary>Uploads a 128 × 128 picture for <paramref name="userIn"/> in three steps (ask for an address, PUT the JPEG, confirm); on success sets the user's picture version and address and raises <see cref="OnProfilePictureUploaded"/>. Stops after a step when nobody listens any more; a new upload replaces a running one.</summary>
    public void UploadProfilePicture(Texture image, User userIn)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(userIn);
        StopRoutine(_uploadRoutine);
        _EndUpload();
        _uploadUser = userIn;
        _uploadBytes = Engine.Services.Images.EncodeJpeg(image, WireHttp.PictureJpegQuality);
        _uploadRoutine = ServerCall.StartRoutine(this, _UploadProfilePicture(userIn, _uploadBytes));
    }

    /// <summary>Shows the user's picture in the item: the default picture when there is none or what arrives does not decode, else the cached file or a download (bounded in size and time, then cached); a failed download leaves the item as it is.</summary>
    public void DownloadProfilePicture(User user, PlayerIconItem playerIconItem)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(playerIconItem);
        if (user.PictureVersion == 0 || string.IsNullOrEmpty(user.PictureUrl))
        {
            playerIconItem.SetDefaultPicture();
            return;
        }

        // Rows are reused for other players, so only the newest request of an item may land on it.
        playerIconItem.requestedPictureUrl = user.PictureUrl;
        if (_shownPictures.TryGetValue(user.PictureUrl, out var shown) && shown.TryGetTarget(out var texture))
        {
            playerIconItem.SetProfilePicture(texture);
            return;
        }

        if (_pictureDownloads.TryGetValue(user.PictureUrl, out var running) && running.Routine.IsRunning)
        {
            running.Items.Add(playerIconItem);
            return;
        }

        var waiting = new HashSet<PlayerIconItem> { playerIconItem };
        var routine = ServerCall.StartRoutine(this, _DownloadProfilePicture(user.PictureUrl, waiting));
        if (routine.IsRunning)
        {
            _pictureDownloads[user.PictureUrl] = (routine, waiting);
        }
    }

    private IEnumerator _UploadProfilePicture(User user, byte[] jpeg)
    {
        RetrieveUploadAvatarUrlResponse? address = null;
        var ask = new RetrieveUploadAvatarUrlRequest { User = user, ImageContentLength = jpeg.LongLength };
        yield return ServerCall.Run<RetrieveUploadAvatarUrlRequest, RetrieveUploadAvatarUrlResponse>(ask, Endpoints.RetrieveUploadAvatarUrl, r => address = r);
        if (_AbortUpload(address != null && !string.IsNullOrEmpty(address.UploadUrl)))
        {
            yield break;
        }

        EmptyResponse? stored;
        using (var put = WebUtils.PreparePictureUpload(address!.UploadUrl!, jpeg))
        {
            yield return put.SendWebRequest();
            stored = ErrorManager.Instance.GetResponseOrHandleError<EmptyResponse>(put);
        }

        if (_AbortUpload(stored != null))
        {
            yield break;
        }

        // The bytes are no longer needed, whatever the confirmation says.
        _uploadBytes = null;
        ConfirmAvatarUploadResponse? confirmed = null;
        yield return ServerCall.Run<ConfirmAvatarUploadRequest, ConfirmAvatarUploadResponse>(
            new ConfirmAvatarUploadRequest { User = user }, Endpoints.ConfirmAvatarUpload, r => confirmed = r);
        _EndUpload();
        if (confirmed == null)
        {
            yield break;
        }

        user.PictureVersion = confirmed.PictureVersion;
        user.PictureUrl = confirmed.PictureUrl;
        OnProfilePictureUploaded?.Invoke();
    }

    // After each of the first two steps: stop when the step failed or the screen that asked has gone.
    private bool _AbortUpload(bool stepSucceeded)
    {
        if (stepSucceeded && OnProfilePictureUploaded != null)
        {
            return false;
        }

        _EndUpload();
        return true;
    }

    private void _EndUpload()
    {
        _uploadUser = null;
        _uploadBytes = null;
        _uploadRoutine = null;
    }

    private IEnumerator _DownloadProfilePicture(string url, HashSet<PlayerIconItem> waiting)
    {
        var path = PictureCache.PathFor(Engine.Services.Platform.PersistentDataPath, url);
        var fromCache = File.Exists(path);
        byte[]? bytes = null;
        if (fromCache)
        {
            var read = Task.Run(() => File.ReadAllBytes(path));
            yield return read;
            bytes = read.IsCompletedSuccessfully ? read.Result : null;
        }
        else
        {
            using var get = WebUtils.PreparePictureDownload(url);
            yield return get.SendWebRequest();
            if (get.error == null && get.responseCode is >= 200 and < 400)
            {
                bytes = get.downloadedBytes;
            }
        }

        // Items that ask from here on find the decoded picture among the shown ones, or start afresh.
        if (_pictureDownloads.TryGetValue(url, out var entry) && entry.Items == waiting)
        {
            _pictureDownloads.Remove(url);
        }

        if (bytes == null)
        {
            yield break;
        }

        var texture = bytes.Length > 0 ? Engine.Services.Images.Decode(bytes) : null;
        if (texture == null || (texture.Width == _PLACEHOLDER_SIDE && texture.Height == _PLACEHOLDER_SIDE))
        {
            // Whatever the address served is no picture: the player gets the default one, and a bad cached copy goes.
            if (fromCache)
            {
                _TryForget(path);
            }

            foreach (var item in _StillWaiting(waiting, url))
            {
                item.SetDefaultPicture();
            }

            yield break;
        }

        if (!fromCache)
        {
            _TryCache(path, bytes);
        }

        _RememberShown(url, texture);

        foreach (var item in _StillWaiting(waiting, url))
        {
            item.SetProfilePicture(texture);
        }
    }

    // Rows are reused for other players, so only the items whose newest request was this address take what arrived.
    private static IEnumerable<PlayerIconItem> _StillWaiting(HashSet<PlayerIconItem> waiting, string url) =>
        waiting.Where(item => !item.IsDestroyed && item.requestedPictureUrl == url);

    private void _RememberShown(string url, Texture texture)
    {
        if (_shownPictures.Count > 0 && _shownPictures.Count % 256 == 0)
        {
            // Addresses whose pictures nobody shows any more are dropped now and then.
            foreach (var (gone, _) in _shownPictures.Where(p => !p.Value.TryGetTarget(out _)).ToList())
            {
                _shownPictures.Remove(gone);
            }
        }
        _shownPictures[url] = new WeakReference<Texture>(texture);
    }

    private static void _TryForget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // It is read, found wanting and shown as the default again next time.
        }
    }

    private static void _TryCache(string path, byte[] bytes)
    {
        try
        {
            PictureCache.Write(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A picture that cannot be cached is downloaded again next time.
        }
    }
}
