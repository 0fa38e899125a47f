/*
 * Tests the mail login form, entered the way a player does: the constructor shows the login
 * options and taps the mail button. That route matters, because the fields are cleared when coming
 * from the options but kept when coming back from the terms screen. The tests also cover field
 * errors, keyboard use and the request that a login sends. The entry tap is part of the click log
 * that they read.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class LoginMailViewTests : IDisposable
{
    private const string _VIEW = ViewNames.LOGIN_MAIL_VIEW;

    private readonly AccountScreensHarness _game = new();

    public LoginMailViewTests()
    {
        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);
        _game.Tap(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        _game.Settle();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ComingBackFromTheTermsScreenKeepsWhatWasTyped()
    {
        _game.Type(_VIEW, LoginMailView.EMAIL_INPUT, "jan@voorbeeld.nl");
        _game.Type(_VIEW, LoginMailView.PASSWORD_INPUT, "geheim");
        // Back from the terms screen goes to whichever view is registered here, so this must be
        // set before that screen is shown.
        _game.Views.SetBackViewForView(ViewNames.ACCEPT_VIEW, ViewNames.LOGIN_MAIL_VIEW);
        _game.Show(ViewNames.ACCEPT_VIEW);

        _game.Back();

        Assert.Equal(_VIEW, _game.Current);
        Assert.Equal("jan@voorbeeld.nl", _game.Field(_VIEW, LoginMailView.EMAIL_INPUT).Text);
        Assert.Equal("geheim", _game.Field(_VIEW, LoginMailView.PASSWORD_INPUT).Text);
    }

    [Fact]
    public void EnteringFromTheSignInOptionsEmptiesBothFields()
    {
        _game.Type(_VIEW, LoginMailView.EMAIL_INPUT, "jan@voorbeeld.nl");
        _game.Type(_VIEW, LoginMailView.PASSWORD_INPUT, "geheim");
        // Back and a new tap on the mail button repeat the constructor's route with filled fields,
        // the case in which both must be emptied.
        _game.Back();

        _game.Tap(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        _game.Settle();

        Assert.Equal(string.Empty, _game.Field(_VIEW, LoginMailView.EMAIL_INPUT).Text);
        Assert.Equal(string.Empty, _game.Field(_VIEW, LoginMailView.PASSWORD_INPUT).Text);
    }

    /// <summary>
    /// The address and password are written straight into the fields, so these cases do not depend
    /// on focus or typing. The address must also survive the error, so the player can correct it.
    /// </summary>
    [Theory]
    [InlineData("", "geheim", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("jan@voorbeeld.nl", "", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("geen adres", "geheim", "E-mail ongeldig", "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op.")]
    public void AFieldErrorShowsItsMessageAndSendsNothing(string email, string password, string title, string message)
    {
        _game.Field(_VIEW, LoginMailView.EMAIL_INPUT).Text = email;
        _game.Field(_VIEW, LoginMailView.PASSWORD_INPUT).Text = password;

        _game.Tap(_VIEW, LoginMailView.LOGIN_BUTTON);

        Assert.Equal((title, message), (_game.MessageBoxes.Top!.Title, _game.MessageBoxes.Top.Message));
        Assert.Equal(_VIEW, _game.Current);
        Assert.False(_game.Views.IsInteractionLocked);
        Assert.Equal(email, _game.Field(_VIEW, LoginMailView.EMAIL_INPUT).Text);
        Assert.Empty(_game.Server.Requests);
    }

    [Fact]
    public void TabMovesToThePasswordWhichIsMaskedAndEnterSignsIn()
    {
        _game.Type(_VIEW, LoginMailView.EMAIL_INPUT, "jan@voorbeeld");
        _game.Press(Key.Tab);
        // Types into whatever has focus instead of naming a field, which proves that Tab moved on
        // to the password.
        _game.Engine.Input.Type("geheim");
        // Gives the engine a frame to take in the typed text before Enter submits the form.
        _game.Engine.Step(AccountScreensHarness.FRAME);
        _game.Press(Key.Enter);

        var password = _game.Field(_VIEW, LoginMailView.PASSWORD_INPUT);
        Assert.Equal("geheim", password.Text);
        // Masking changes what is displayed, one bullet for each of the six letters, while Text
        // keeps the real value for the request.
        Assert.Equal("••••••", password.DisplayText);
        Assert.Equal(InputContentType.Password, password.ContentType);
        var request = _game.SingleRequest();
        Assert.Equal("/" + Endpoints.Login, request.Path);
        // An address without a dot after the @ is accepted here, although the register form
        // rejects the same one.
        Assert.Contains("\"Email\":\"jan@voorbeeld\"", request.Body, StringComparison.Ordinal);
        Assert.Contains("\"HasAcceptedGdpr\":false", request.Body, StringComparison.Ordinal);
        Assert.True(_game.Views.IsInteractionLocked);
        Assert.Equal("jan@voorbeeld", UserManager.Instance.preLoginUser!.Email);
        // The first entry comes from the constructor's tap. Enter is logged under the login
        // button's name, just as a tap on it would be.
        Assert.Equal(["LoginOptionsView.LoginMailButton", "LoginMailView.LoginButton"], _game.Clicks());
    }

    [Fact]
    public void ForgotPasswordOpensItsScreenAndBackReturns()
    {
        _game.Tap(_VIEW, LoginMailView.FORGOT_BUTTON);
        _game.Settle();
        Assert.Equal(ViewNames.FORGOT_PASSWORD_VIEW, _game.Current);

        _game.Back();

        Assert.Equal(_VIEW, _game.Current);
        // Returning from this screen leaves the history empty, unlike Back from the register view
        // or the tutorial, which records the view that was left.
        Assert.Empty(_game.Views.visitedBackViewNames);
    }
}
