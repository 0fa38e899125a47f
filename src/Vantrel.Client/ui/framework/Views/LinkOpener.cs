using Vantrel.Engine.Core;

namespace Vantrel.Client.UI.Framework;

/// <summary>Opens a web page for the player and, when the system has no browser to open it with, says so and shows the address with a button that copies it.</summary>
public static class LinkOpener
{
    /// <summary>Hands the address to the system's launcher; a refusal or a launcher that fails shows the dialog on the main thread.</summary>
    public static void Open(GameEngine engine, string url)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Urls.Open(url).ContinueWith(
            opening =>
            {
                if (!opening.IsCompletedSuccessfully || !opening.Result)
                {
                    engine.Post(() => ShowFailure(engine, url));
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>The dialog of a page that could not be opened: one line saying so, the address, and a button that puts the address on the clipboard.</summary>
    public static void ShowFailure(GameEngine engine, string url)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _ = new MobileNativeDialog(
            FrameworkTexts.LINK_FAILED_TITLE,
            FrameworkTexts.LINK_FAILED_MESSAGE + "\n\n" + url,
            FrameworkTexts.COPY_ADDRESS,
            () => engine.Services.Clipboard.SetText(url),
            FrameworkTexts.CLOSE,
            null);
    }
}
