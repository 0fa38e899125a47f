namespace Vantrel.Client.Account;

/// <summary>The platform's picture and video picking; answers arrive through the <see cref="GalleryManager"/> callbacks.</summary>
public interface IGallery
{
    /// <summary>Whether this device can take a picture with a camera.</summary>
    bool HasCamera { get; }

    /// <summary>Connects to the platform's picker.</summary>
    void Init();

    /// <summary>Asks for a picture taken with the camera.</summary>
    void GetPictureFromCamera();

    /// <summary>Asks the player to choose a stored picture.</summary>
    void GetPictureFromStorage();

    /// <summary>Asks for a video recorded with the camera.</summary>
    void GetVideoFromCamera();

    /// <summary>Asks the player to choose a stored video.</summary>
    void GetVideoFromStorage();
}
