/*
 * Builds the client scene inside the test process instead of starting the game, shows the two
 * forms through ViewsManager and saves a picture of each state. The singletons for forms, language
 * and user are set up after the scene is built and before the first view is shown. Each case runs
 * the same three captures at its own window size.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The lead form (with its terms panel) and the TV-quiz sign-up drawn in a real window: nothing in the game opens them, so they are shown directly.</summary>
[Collection("RendererWindowTests")]
public sealed class LeadsScreenshotTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheLeadFormItsTermsAndTheTVQuizFormAreCaptured(int width, int height)
    {
        var window = new ScreenshotWindow(width, height);
        RealTimeClient.BuildScene(window.Engine, [AccountScreens.Feature, LeadsScreens.Feature], [ViewNames.MAIN_MENU_VIEW], withAccount: true);
        FormValidator.Instance.Init();
        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);
        UserManager.Instance.preLoginUser = new User { Email = "fatima@voorbeeld.nl" };
        var views = ViewsManager.Instance;

        views.ShowView(ViewNames.LEADS_VIEW, true);
        Keep(window, $"{ViewNames.LEADS_VIEW}-{width}x{height}.png", width, height);
        Assert.Equal(TopBarItem.LEADS_HEADER, views.topBarItem!.activeHeaderName);

        // Calls the handler directly instead of tapping. The lead form is still the shown view, so
        // this second capture has the terms panel open on it.
        views.GetView<LeadsView>()!.HandleOpenTermsButtonClicked();
        Keep(window, $"{ViewNames.LEADS_VIEW}-terms-{width}x{height}.png", width, height);
        Assert.True(views.GetView<LeadsView>()!.isTermsPanelOpen);

        views.ShowView(ViewNames.TV_QUIZ_PARTICIPATION_VIEW, true);
        Keep(window, $"{ViewNames.TV_QUIZ_PARTICIPATION_VIEW}-{width}x{height}.png", width, height);
        Assert.Equal(TopBarItem.LOGO_HEADER, views.topBarItem.activeHeaderName);
    }

    private static void Keep(ScreenshotWindow window, string name, int width, int height)
    {
        // Capturing waits for the interaction lock to lift, so a view is not pictured halfway
        // through being shown.
        var frame = window.Capture(() => !ViewsManager.Instance.IsInteractionLocked, minFrames: 60);
        // Written before the size check, so a picture of the wrong size is still there to look at
        // when the assertion fails.
        File.WriteAllBytes(Artifacts.PathFor("account-" + name), frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
    }
}
