using Vantrel.Engine.Core;
using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Services;

/// <summary>Picks a picture with the desktop's file chooser (zenity or kdialog), or with a path prompt in the window when there is none.</summary>
/// <remarks>The chooser runs as a separate process on the thread pool; its answer is posted back to the main thread.</remarks>
public sealed class DesktopPicturePicker : IPicturePicker
{
    private static readonly string[] PictureExtensions = [".jpg", ".jpeg", ".png"];

    private readonly GameEngine _engine;
    private readonly ExternalFileChooser _chooser;
    private bool _busy;

    /// <summary>Creates a picker that reports to the engine's main thread.</summary>
    public DesktopPicturePicker(GameEngine engine, ExternalFileChooser? chooser = null)
    {
        _engine = engine;
        _chooser = chooser ?? new ExternalFileChooser();
    }

    /// <inheritdoc/>
    public void PickPicture(Action<string?> onPicked)
    {
        if (_busy)
        {
            // One chooser at a time; a second request while one is open is answered as cancelled.
            onPicked(null);
            return;
        }
        _busy = true;
        void Done(string? path)
        {
            _busy = false;
            onPicked(path is not null && IsPicture(path) ? path : null);
        }

        if (!_chooser.IsAvailable)
        {
            PicturePathPrompt.Show(_engine, Done);
            return;
        }
        _ = Task.Run(async () =>
        {
            string? path;
            try
            {
                path = await _chooser.ChooseAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                path = null;
            }
            _engine.Post(() => Done(path));
        });
    }

    /// <summary>Whether the path names an existing JPEG or PNG file.</summary>
    public static bool IsPicture(string path) =>
        PictureExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()) && File.Exists(path);
}
