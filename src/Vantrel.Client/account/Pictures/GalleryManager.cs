using System.Collections;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;

namespace Vantrel.Client.Account;

/// <summary>Gets a picture or a video from the platform's camera or stored files and hands it, upright, to whoever listens.</summary>
public sealed class GalleryManager : Singleton<GalleryManager>
{
    private IGallery? _handler;

    /// <summary>Raised with a camera picture, or null when nothing usable arrived.</summary>
    public event Action<Texture?>? OnCameraImageReceived;

    /// <summary>Raised with a chosen stored picture, or null when nothing usable arrived.</summary>
    public event Action<Texture?>? OnGalleryImageReceived;

    /// <summary>Raised with the file path of a camera video (null: none).</summary>
    public event Action<string?>? OnCameraVideoReceived;

    /// <summary>Raised with the file path of a chosen stored video (null: none).</summary>
    public event Action<string?>? OnGalleryVideoReceived;

    /// <summary>The platform's picker; on the desktop the window's file chooser.</summary>
    public IGallery handler
    {
        get => _handler ??= new DesktopGallery(this);
        set => _handler = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Whether a picture can be taken with a camera here.</summary>
    public bool hasCamera => handler.HasCamera;

    /// <summary>Connects the picker.</summary>
    public void Init() => handler.Init();

    /// <summary>Asks for a camera picture; it arrives through <see cref="OnCameraImageReceived"/>.</summary>
    public void GetPictureFromCamera() => handler.GetPictureFromCamera();

    /// <summary>Asks the player to choose a stored picture; it arrives through <see cref="OnGalleryImageReceived"/>.</summary>
    public void GetPictureFromStorage() => handler.GetPictureFromStorage();

    /// <summary>Asks for a camera video; its path arrives through <see cref="OnCameraVideoReceived"/>.</summary>
    public void GetVideoFromCamera() => handler.GetVideoFromCamera();

    /// <summary>Asks the player to choose a stored video; its path arrives through <see cref="OnGalleryVideoReceived"/>.</summary>
    public void GetVideoFromStorage() => handler.GetVideoFromStorage();

    /// <summary>A camera picture stored at <paramref name="path"/>: read, turned upright and given to the camera listeners.</summary>
    public void HandleImagePathReceived(string? path) => _Deliver(OnCameraImageReceived, path, PictureFile.FromPath);

    /// <summary>A chosen picture at <paramref name="path"/> (null: cancelled): read, turned upright and given to the gallery listeners.</summary>
    public void HandleImageGalleryPathReceived(string? path) => _Deliver(OnGalleryImageReceived, path, PictureFile.FromPath);

    /// <summary>A camera picture as Base64 data: decoded and given to the camera listeners.</summary>
    public void HandleImageEncodedReceived(string? base64) => _Deliver(OnCameraImageReceived, _NullWhenEmpty(base64), PictureFile.FromBase64);

    /// <summary>A chosen picture as Base64 data: decoded and given to the gallery listeners.</summary>
    public void HandleImageGalleryEncodedReceived(string? base64) => _Deliver(OnGalleryImageReceived, _NullWhenEmpty(base64), PictureFile.FromBase64);

    /// <summary>A camera video's path, passed on when someone listens.</summary>
    public void HandleVideoPathReceived(string? path) => OnCameraVideoReceived?.Invoke(path);

    /// <summary>A chosen video's path, passed on when someone listens.</summary>
    public void HandleVideoGalleryPathReceived(string? path) => OnGalleryVideoReceived?.Invoke(path);

    private static string? _NullWhenEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    // The listeners are those subscribed when the answer arrives, so a screen left meanwhile still gets
    // its answer and a screen opened meanwhile does not get someone else's.
    private void _Deliver(Action<Texture?>? listeners, string? source, Func<string, IImageCodec, PictureLoad> load)
    {
        if (listeners == null)
        {
            return;
        }

        if (source == null)
        {
            listeners(null);
            return;
        }

        StartRoutine(_Load(listeners, source, load));
    }

    private IEnumerator _Load(Action<Texture?> listeners, string source, Func<string, IImageCodec, PictureLoad> load)
    {
        // Reading and decoding a large photo takes longer than a frame; it runs off the main thread.
        var codec = Engine.Services.Images;
        var reading = Task.Run(() => load(source, codec));
        yield return reading;
        var result = reading.IsCompletedSuccessfully
            ? reading.Result
            : PictureLoad.Failed(PictureTexts.UNREADABLE_TITLE, PictureTexts.UNREADABLE_TEXT);
        if (result.Picture == null)
        {
            ViewsManager.Instance.ShowMessagePopup(result.FailureTitle!, result.FailureText!);
        }

        listeners(result.Picture);
    }
}
