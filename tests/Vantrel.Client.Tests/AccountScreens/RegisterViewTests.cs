/*
 * Tests the register form, reached by a tap on the login options screen. The checks run in a fixed
 * order and stop at the first failure, which appears in a single message box. A valid form stores
 * the typed user in UserManager, locks input and sends one request. The privacy link is tested
 * with and without a working browser through the harness's fake opener, and Back must return to
 * the options.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class RegisterViewTests : IDisposable
{
    private const string _VIEW = ViewNames.REGISTER_VIEW;

    private readonly AccountScreensHarness _game = new();

    public RegisterViewTests()
    {
        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);
        _game.Tap(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.REGISTER_BUTTON);
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Several rows break more than one rule to pin the order: user name, then address, then
    /// password length, then the repeat. "J" with a bad address and short password reports just the
    /// name. "Vantrelfan" fails although the longer "Jan de Vries" passes, so length is not the
    /// reason.
    /// </summary>
    [Theory]
    [InlineData("", "jan@voorbeeld.nl", "geheim", "geheim", "Ontbrekende informatie")]
    [InlineData("J", "geen adres", "kort", "anders", "Gebruikersnaam ongeldig")]
    [InlineData("Vantrelfan", "jan@voorbeeld.nl", "geheim", "geheim", "Gebruikersnaam ongeldig")]
    [InlineData("Jan", "jan@voorbeeld", "kort", "anders", "E-mail ongeldig")]
    [InlineData("Jan", "jan@voorbeeld.nl", "kort", "anders", "Wachtwoord te kort")]
    [InlineData("Jan", "jan@voorbeeld.nl", "geheim", "", "Ontbrekende informatie")]
    [InlineData("Jan", "jan@voorbeeld.nl", "geheim", "geheim!", "Wachtwoorden ongelijk")]
    public void OnlyTheFirstFailingCheckIsShownAndTheFieldsKeepTheirText(string username, string email, string password, string repeat, string title)
    {
        Fill(username, email, password, repeat);

        _game.Tap(_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);

        Assert.Single(_game.MessageBoxes.Open);
        Assert.Equal(title, _game.MessageBoxes.Top!.Title);
        // The validator is a shared instance that keeps the message of its last check, and the box
        // must show that same text.
        Assert.Equal(FormValidator.Instance.errorMessage, _game.MessageBoxes.Top.Message);
        Assert.Equal(_VIEW, _game.Current);
        Assert.Equal(repeat, _game.Field(_VIEW, RegisterView.PASSWORD_REPEAT_INPUT).Text);
        Assert.Empty(_game.Server.Requests);
    }

    [Fact]
    public void AValidFormRegistersWhatWasTypedWithTheInputLocked()
    {
        Fill("Jan de Vries", "jan@voorbeeld.nl", "geheim", "geheim");

        _game.Tap(_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);

        var user = UserManager.Instance.preLoginUser!;
        Assert.Equal(("Jan de Vries", "jan@voorbeeld.nl", "geheim"), (user.Username, user.Email, user.Password));
        Assert.True(_game.Views.IsInteractionLocked);
        Assert.Empty(_game.MessageBoxes.Open);
        // The request is read while the lock is still held; SingleRequest also guards against the
        // form being sent twice.
        Assert.Equal("/" + Vantrel.Protocol.Endpoints.Register, _game.SingleRequest().Path);
    }

    [Fact]
    public void ThePrivacyLinkOpensThePolicyAfterReportingTheClick()
    {
        _game.Tap(_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.PRIVACY_POLICY_BUTTON);

        Assert.Equal([PublicVariables.PRIVACY_POLICY_URL], _game.Urls.Opened);
        // Takes the last click, because the constructor's tap on the register button is logged
        // before it.
        Assert.Equal("RegisterView.PrivacyPolicyButton", _game.Clicks()[^1]);
    }

    [Fact]
    public void WithoutABrowserThePrivacyLinkSaysSoAndOffersTheAddressToCopy()
    {
        // Makes the fake opener report failure, which leads to the fallback message instead of a
        // silent dead link.
        _game.Urls.Succeeds = false;

        _game.Tap(_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.PRIVACY_POLICY_BUTTON);
        // The failure message is not expected straight after the tap, so two frames are run before
        // looking for it.
        _game.Run(AccountScreensHarness.FRAME * 2);

        var message = Assert.Single(_game.MessageBoxes.Open);
        Assert.Equal(FrameworkTexts.LINK_FAILED_TITLE, message.Title);
        Assert.Equal(FrameworkTexts.LINK_FAILED_MESSAGE + "\n\n" + PublicVariables.PRIVACY_POLICY_URL, message.Message);
        // Pressing the copy button must both fill the clipboard and close the box, leaving the
        // player on the register view.
        _game.MessageBoxes.Press(FrameworkTexts.COPY_ADDRESS);
        Assert.Equal(PublicVariables.PRIVACY_POLICY_URL, _game.Engine.Services.Clipboard.GetText());
        Assert.Empty(_game.MessageBoxes.Open);
        Assert.Equal(ViewNames.REGISTER_VIEW, _game.Current);
    }

    [Fact]
    public void WithABrowserThePrivacyLinkShowsNoMessage()
    {
        _game.Tap(_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.PRIVACY_POLICY_BUTTON);
        // Waits the same two frames as the failure case, so a message that came late would be
        // caught here too.
        _game.Run(AccountScreensHarness.FRAME * 2);

        Assert.Empty(_game.MessageBoxes.Open);
    }

    [Fact]
    public void BackReturnsToTheOptionsKeepingTheBackHistory()
    {
        _game.Back();

        Assert.Equal(ViewNames.LOGIN_OPTIONS_VIEW, _game.Current);
        Assert.Equal([_VIEW], _game.Views.visitedBackViewNames);
    }

    /// <summary>
    /// Sets the fields directly, so the cases test validation and not keyboard input.
    /// </summary>
    private void Fill(string username, string email, string password, string repeat)
    {
        _game.Field(_VIEW, RegisterView.USERNAME_INPUT).Text = username;
        _game.Field(_VIEW, RegisterView.EMAIL_INPUT).Text = email;
        _game.Field(_VIEW, RegisterView.PASSWORD_INPUT).Text = password;
        _game.Field(_VIEW, RegisterView.PASSWORD_REPEAT_INPUT).Text = repeat;
    }
}
