/*
 * Draws the screen that follows an account's removal at two window sizes and keeps each picture as
 * a PNG artefact. The one test builds the client scene on the engine of a ScreenshotWindow, shows
 * the view through the ViewsManager singleton and captures a frame once the view has settled.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The screen after an account was removed, drawn in a real window: only the profile screens lead to it, so it is shown directly.</summary>
[Collection("RendererWindowTests")]
public sealed class AccountRemovedScreenshotTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheAccountRemovedScreenIsCaptured(int width, int height)
    {
        var file = Artifacts.PathFor($"account-{ViewNames.ACCOUNT_REMOVED_VIEW}-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        RealTimeClient.BuildScene(window.Engine, [AccountScreens.Feature], [], withAccount: true);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);

        ViewsManager.Instance.ShowView(ViewNames.ACCOUNT_REMOVED_VIEW, true);
        // Runs at least 90 frames and then on until interaction is unlocked, up to 600 in all, so
        // the picture does not catch the view half shown.
        var frame = window.Capture(() => !ViewsManager.Instance.IsInteractionLocked, minFrames: 90);

        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(ViewNames.ACCOUNT_REMOVED_VIEW, ViewsManager.Instance.currentView!.viewName);
        Assert.True(ViewsManager.Instance.currentView.Node.ActiveSelf);
    }
}
