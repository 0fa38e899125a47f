namespace Vantrel.Client.Account;

/// <summary>The desktop's picker: a stored picture is chosen with the window's file chooser; there is no camera and no video picking, so those requests are answered as nothing chosen.</summary>
public sealed class DesktopGallery(GalleryManager manager) : IGallery
{
    /// <inheritdoc/>
    public bool HasCamera => false;

    /// <inheritdoc/>
    public void Init()
    {
    }

    /// <inheritdoc/>
    public void GetPictureFromCamera() => manager.HandleImagePathReceived(null);

    /// <inheritdoc/>
    public void GetPictureFromStorage() => manager.Engine.Services.Pictures.PickPicture(manager.HandleImageGalleryPathReceived);

    /// <inheritdoc/>
    public void GetVideoFromCamera() => manager.HandleVideoPathReceived(null);

    /// <inheritdoc/>
    public void GetVideoFromStorage() => manager.HandleVideoGalleryPathReceived(null);
}
