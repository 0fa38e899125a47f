/*
 * Captures a picture of each account and error view that can be shown directly, without a
 * signed-in account. Screens supplies the view names and window sizes, and TheScreenIsCaptured
 * builds a fresh client scene for each case, shows the view and keeps the frame as a PNG.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.MainMenu;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The sign-in, registration, terms, tutorial and error screens drawn in a real window at both sizes and kept as artefacts.</summary>
[Collection("RendererWindowTests")]
public sealed class AccountScreenshotTests
{
    /// <summary>
    /// Eight views at two sizes and five of them again at 360x1000 make 21 cases.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var view in new[]
        {
            ViewNames.LOGIN_OPTIONS_VIEW, ViewNames.LOGIN_MAIL_VIEW, ViewNames.REGISTER_VIEW, ViewNames.FORGOT_PASSWORD_VIEW,
            ViewNames.ACCEPT_VIEW, ViewNames.TUTORIAL_VIEW, ViewNames.ERROR_REDIRECT_VIEW, ViewNames.UPDATE_REQUIRED_VIEW,
        })
        {
            data.Add(view, 540, 960);
            data.Add(view, 1080, 1920);
        }

        // A tall narrow window: the screens fill its height instead of floating in the middle.
        foreach (var view in new[] { ViewNames.LOGIN_OPTIONS_VIEW, ViewNames.LOGIN_MAIL_VIEW, ViewNames.REGISTER_VIEW, ViewNames.FORGOT_PASSWORD_VIEW, ViewNames.ACCEPT_VIEW })
        {
            data.Add(view, 360, 1000);
        }
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void TheScreenIsCaptured(string view, int width, int height)
    {
        var file = Artifacts.PathFor($"account-{view}-{width}x{height}.png");
        // Removed first, so a run that fails before the write cannot leave an earlier run's
        // picture in its place.
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        RealTimeClient.BuildScene(window.Engine, [AccountScreens.Feature, NetScreens.Feature], [], withAccount: false);
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);

        ViewsManager.Instance.ShowView(view, true);
        var frame = window.Capture(() => !ViewsManager.Instance.IsInteractionLocked, minFrames: 90);

        // Written before the checks, so a failed check still leaves the picture to look at.
        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(view, ViewsManager.Instance.currentView!.viewName);
        Assert.True(ViewsManager.Instance.currentView.Node.ActiveSelf);
    }
}
