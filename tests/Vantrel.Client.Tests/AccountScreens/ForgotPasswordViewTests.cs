/*
 * Tests the password reset form with the view already shown by the constructor. Bad input must
 * stop at a message box before anything reaches the server, while a good address must produce one
 * request and keep the view in place. The harness records requests and clicks, and is disposed
 * after each test.
 */
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class ForgotPasswordViewTests : IDisposable
{
    private const string _VIEW = ViewNames.FORGOT_PASSWORD_VIEW;

    private readonly AccountScreensHarness _game = new();

    public ForgotPasswordViewTests() => _game.Show(_VIEW);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("", "Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn.")]
    [InlineData("jan.voorbeeld.nl", "E-mail ongeldig", "Het opgegeven e-mailadres is ongeldig, geef een geldig e-mailadres op.")]
    public void ABadAddressShowsItsMessageAndSendsNothing(string email, string title, string message)
    {
        _game.Field(_VIEW, ForgotPasswordView.EMAIL_INPUT).Text = email;

        _game.Tap(_VIEW, ForgotPasswordView.RESET_PASSWORD_BUTTON);

        Assert.Equal((title, message), (_game.MessageBoxes.Top!.Title, _game.MessageBoxes.Top.Message));
        Assert.Empty(_game.Server.Requests);
        // A rejected form must leave input unlocked, or the player could not correct the address.
        Assert.False(_game.Views.IsInteractionLocked);
    }

    [Fact]
    public void AGoodAddressAsksForTheMailAndTheViewStays()
    {
        _game.Type(_VIEW, ForgotPasswordView.EMAIL_INPUT, "jan@voorbeeld.nl");

        _game.Tap(_VIEW, ForgotPasswordView.RESET_PASSWORD_BUTTON);

        var request = _game.SingleRequest();
        Assert.Equal("/" + Endpoints.ForgotPassword, request.Path);
        Assert.Contains("jan@voorbeeld.nl", request.Body, StringComparison.Ordinal);
        Assert.Equal(_VIEW, _game.Current);
        // Read straight after the tap, without settling: the lock is held once the request has
        // gone out.
        Assert.True(_game.Views.IsInteractionLocked);
        Assert.Equal(["ForgotPasswordView.ResetPasswordButton"], _game.Clicks());
    }

    [Fact]
    public void PreparingEmptiesTheField()
    {
        // Puts text in before leaving, so that the empty field after showing the view again can be
        // credited to the view's preparation.
        _game.Field(_VIEW, ForgotPasswordView.EMAIL_INPUT).Text = "jan@voorbeeld.nl";
        _game.Back();

        _game.Show(_VIEW);

        Assert.Equal(string.Empty, _game.Field(_VIEW, ForgotPasswordView.EMAIL_INPUT).Text);
    }
}
