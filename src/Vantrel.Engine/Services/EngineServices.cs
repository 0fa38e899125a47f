using Vantrel.Engine.Services.Headless;

namespace Vantrel.Engine.Services;

/// <summary>The platform services the engine and the game use; every one starts as its headless form and the backend replaces them.</summary>
public sealed class EngineServices
{
    /// <summary>Player preferences.</summary>
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    /// <summary>Templates by path.</summary>
    public IResourceStore Resources { get; set; } = new ResourceStore();

    /// <summary>Sound effects.</summary>
    public IAudioPlayer Audio { get; set; } = new RecordingAudioPlayer();

    /// <summary>Native message boxes and dialogs.</summary>
    public IMessageBoxService MessageBoxes { get; set; } = new HeadlessMessageBoxes();

    /// <summary>The system browser.</summary>
    public IUrlOpener Urls { get; set; } = new RecordingUrlOpener();

    /// <summary>Network availability.</summary>
    public INetworkReachability Reachability { get; set; } = new SettableReachability();

    /// <summary>Device and application facts.</summary>
    public IPlatformInfo Platform { get; set; } = new FixedPlatformInfo();

    /// <summary>Quitting, frame rate, screen sleep.</summary>
    public IApplicationLifetime Application { get; set; } = new HeadlessApplication();

    /// <summary>Clipboard text.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Image decoding and JPEG encoding.</summary>
    public IImageCodec Images { get; set; } = new SkiaImageCodec();

    /// <summary>Desktop notifications and the window's focus.</summary>
    public IDesktopNotifications Notifications { get; set; } = new RecordingDesktopNotifications();

    /// <summary>Choosing a picture file.</summary>
    public IPicturePicker Pictures { get; set; } = new ScriptedPicturePicker();
}
