/*
 * Plays the account screens of a real game process from the outside, by taps, typed text and
 * screenshots. Each test starts its own game and, apart from the start-up screenshot test, drives
 * it through GameWindow: wait for a view, act on it, then wait for the view it should lead to. The
 * waits keep the steps in order, because the game runs in another process and changes screens in
 * its own time. What the player did is then checked in the files of the game's data folder or in
 * the pictures taken.
 */
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed class AccountWindowTests
{
    private const string _OPTIONS = ViewNames.LOGIN_OPTIONS_VIEW;
    private const string _REGISTER = ViewNames.REGISTER_VIEW;
    /// <summary>
    /// Ends in a slash, so a button's name can be put straight behind it to give the path inside
    /// the view.
    /// </summary>
    private const string _OPTION_BUTTONS = LoginOptionsView.BUTTONS_PANEL + "/";
    private const string _REGISTER_BUTTON = RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON;

    [WindowFact]
    public async Task ANewPlayerRegistersInTheWindowAndReachesTheTutorialThenTheMainMenu()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(_REGISTER, RegisterView.USERNAME_INPUT);

        // Eight hex digits of a new GUID make the address differ on each run, so the registration
        // does not meet an address used before.
        var email = "speler-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl";
        // TypeAsync returns the text, so this first field also proves that the keystrokes arrive
        // as typed.
        Assert.Equal("Sanne", await game.TypeAsync(_REGISTER, RegisterView.USERNAME_INPUT, "Sanne"));
        await game.TypeAsync(_REGISTER, RegisterView.EMAIL_INPUT, email);
        await game.TypeAsync(_REGISTER, RegisterView.PASSWORD_INPUT, "geheim123");
        await game.TypeAsync(_REGISTER, RegisterView.PASSWORD_REPEAT_INPUT, "geheim123");
        await game.TapAsync(_REGISTER, _REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        // The main menu is reached only through this button: registering leads to the tutorial
        // first.
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.WaitForNodeAsync(ViewNames.MAIN_MENU_VIEW);

        // The embedded server kept the account in the data folder, and the client its sign-in.
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "vantrel.db")), game.Output);
        // Read only after the main menu is there, by when both the sign-in and the tutorial mark
        // must have been saved.
        var settings = await File.ReadAllTextAsync(Path.Combine(game.DataFolder, "settings.json"));
        Assert.Contains("\"TutorialShown\"", settings, StringComparison.Ordinal);
        // The pattern allows spaces round the colon and wants a first digit from 1 to 9: "UserID":
        // 12 matches, while "UserID": 0 does not.
        Assert.Matches("\"UserID\"\\s*:\\s*[1-9]", settings);
    }

    [WindowFact]
    public async Task AProfileChosenOnTheSocialSheetSignsInAndReachesTheTutorial()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        // The terms come between the Facebook button and the sheet, so they have to be accepted
        // before any profile row can appear.
        await game.WaitForViewAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.TapAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.WaitForNodeAsync(SocialSignInSheet.PROFILE_ROW_PREFIX + 2);

        // The additions run from left to right, so the 2 is appended to the path as text and names
        // the same row as the wait above.
        await game.TapPathAsync(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.ROWS + "/" + SocialSignInSheet.PROFILE_ROW_PREFIX + 2);

        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        var settings = await File.ReadAllTextAsync(Path.Combine(game.DataFolder, "settings.json"));
        Assert.Matches("\"UserID\"\\s*:\\s*[1-9]", settings);
    }

    [WindowFact]
    public async Task AScreenshotOfTheGameWaitsForTheSignInOptions()
    {
        var file = Artifacts.PathFor("game-first-screen-540x960.png");
        // An old picture would let the decoding below succeed even if this run wrote nothing.
        File.Delete(file);
        using var game = GameProcess.Start("--screenshot", file);

        // With --screenshot the game ends by itself, so the test waits for its exit instead of
        // driving it.
        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        // The game's output is the failure message, since the exit code alone does not say what
        // went wrong.
        Assert.True(exitCode == 0, game.Output);
        var picture = new Vantrel.Engine.Services.SkiaImageCodec().Decode(await File.ReadAllBytesAsync(file))!;
        Assert.Equal((540, 960), (picture.Width, picture.Height));

        // The Facebook button beside its label, in its own blue: the sign-in options were on screen, not the start-up spinner.
        var i = ((697 * picture.Width) + 60) * 4;
        // The picture has four bytes a pixel, row after row. For x 60 and y 697 at a width of 540
        // the index is (697 * 540 + 60) * 4 = 1505760, and the three bytes from there are red,
        // green and blue. Moving or recolouring the button means changing these numbers too.
        Assert.Equal((0x18, 0x77, 0xF2), (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]));
    }

    /// <summary>
    /// One long walk through the screens: mail sign-in, forgotten password, back to the options,
    /// the social sheet, and last the registration. Registration comes at the end because it signs
    /// the player in and leaves the sign-in options behind.
    /// </summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public async Task EveryReachableAccountScreenIsCaptured(int width, int height)
    {
        using var game = await GameWindow.StartAsync(width, height);
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        // ScreenshotAsync returns the picture's size, which is checked once here; the later calls
        // only keep their pictures.
        Assert.Equal((width, height), await game.ScreenshotAsync(_OPTIONS));

        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT, "jan@voorbeeld.nl");
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.PASSWORD_INPUT, "geheim");
        await game.ScreenshotAsync(ViewNames.LOGIN_MAIL_VIEW);

        await game.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.FORGOT_BUTTON);
        await game.WaitForViewAsync(ViewNames.FORGOT_PASSWORD_VIEW, ForgotPasswordView.RESET_PASSWORD_BUTTON);
        // Nothing was typed on this screen, so the tap must bring up the message about missing
        // information.
        await game.TapAsync(ViewNames.FORGOT_PASSWORD_VIEW, ForgotPasswordView.RESET_PASSWORD_BUTTON);
        Assert.Equal("Ontbrekende informatie", await game.DialogTitleAsync());
        await game.ScreenshotAsync(ViewNames.FORGOT_PASSWORD_VIEW + "-message");
        // The message has to be answered before the next picture, which shows the same screen
        // without it.
        await game.ChooseAsync(0);
        await game.ScreenshotAsync(ViewNames.FORGOT_PASSWORD_VIEW);
        // Two steps back are needed, from the forgotten password to the mail sign-in and from
        // there to the options.
        await game.BackAsync();
        await game.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await game.BackAsync();

        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        await game.WaitForViewAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.ScreenshotAsync(ViewNames.ACCEPT_VIEW);
        await game.TapAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.WaitForNodeAsync(SocialSignInSheet.PROFILE_ROW_PREFIX + 1);
        await game.ScreenshotAsync(SocialSignInSheet.ROOT);
        // Cancelling signs nobody in and returns to the options, so the walk can go on to
        // registration in the same game.
        await game.TapPathAsync(SocialSignInSheet.ROOT + "/" + SocialSignInSheet.CANCEL_BUTTON);

        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(_REGISTER, _REGISTER_BUTTON);
        await game.TypeAsync(_REGISTER, RegisterView.USERNAME_INPUT, "Fatima el Amrani");
        await game.TypeAsync(_REGISTER, RegisterView.EMAIL_INPUT, "speler-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl");
        await game.TypeAsync(_REGISTER, RegisterView.PASSWORD_INPUT, "geheim123");
        await game.TypeAsync(_REGISTER, RegisterView.PASSWORD_REPEAT_INPUT, "geheim123");
        await game.ScreenshotAsync(_REGISTER);
        await game.TapAsync(_REGISTER, _REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.ScreenshotAsync(ViewNames.TUTORIAL_VIEW);
    }
}
