/*
 * Starts a game process per test, each with its own window and data folder, so the tests share no
 * state. Both go through GameWindow: they wait until a node takes input, tap it, then read the
 * result back from a dump of the scene. One test follows keyboard focus across a message box, the
 * other follows a sheet from opening to closing.
 */
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The keyboard in the real game window: typing goes on in the field after a message box, and Escape closes the social sign-in sheet.</summary>
public sealed class KeyboardWindowTests
{
    private const string _OPTIONS = ViewNames.LOGIN_OPTIONS_VIEW;
    private const string _MAIL = ViewNames.LOGIN_MAIL_VIEW;
    private const string _OPTION_BUTTONS = LoginOptionsView.BUTTONS_PANEL + "/";

    [WindowFact]
    public async Task AfterTheFormsMessageBoxTheKeyboardTypesOnInTheEmailField()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.WaitForViewAsync(_MAIL, LoginMailView.EMAIL_INPUT);
        // Half an address: the login tap below has to end in a message box, and this text has to
        // survive it for the final comparison.
        await game.TypeAsync(_MAIL, LoginMailView.EMAIL_INPUT, "jan@");

        await game.TapAsync(_MAIL, LoginMailView.LOGIN_BUTTON);
        Assert.NotNull(await game.DialogTitleAsync());
        await game.ChooseAsync(0);
        await game.KeysAsync("voorbeeld.nl");

        var field = await game.NodeAsync(GameWindow.VIEWS + _MAIL + "/" + LoginMailView.EMAIL_INPUT);
        Assert.Equal("jan@voorbeeld.nl", (string?)field?["text"]);
    }

    [WindowFact]
    public async Task EscapeClosesTheSocialSignInSheetAndTheGameGoesOn()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_FACEBOOK_BUTTON);
        await game.WaitForViewAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.TapAsync(ViewNames.ACCEPT_VIEW, AcceptView.ACCEPT_BUTTON);
        await game.WaitForNodeAsync(SocialSignInSheet.PROFILE_ROW_PREFIX + 1);

        await game.BackAsync();

        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // The reply to the back key does not prove the sheet is gone, so the scene is polled until
        // its root is missing from the dump.
        while (await game.NodeAsync(SocialSignInSheet.ROOT) != null)
        {
            Assert.True(DateTime.UtcNow < deadline, "The sheet stayed open.\n" + game.Output);
            await Task.Delay(100);
        }

        // The sign-in was given up: the game takes input again on a screen of its own.
        var nodes = await game.NodesAsync();
        Assert.Contains(nodes, n => (bool?)n["active"] == true && ((string?)n["path"])?.StartsWith(GameWindow.VIEWS, StringComparison.Ordinal) == true);
    }
}
