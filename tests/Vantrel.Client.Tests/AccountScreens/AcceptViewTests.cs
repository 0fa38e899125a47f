/*
 * Checks the screen that asks for consent to the terms and privacy policy, in the real layout on a
 * headless engine. Declining keeps the player there with a message. Accepting repeats the sign-in
 * that led to the screen, by mail, stored token or Apple, so each of those tests first sets up
 * that route. The server holds its replies, so the tests look at the request sent or at the view
 * shown.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.AccountScreens;

public sealed class AcceptViewTests : IDisposable
{
    private const string _VIEW = ViewNames.ACCEPT_VIEW;

    private readonly AccountScreensHarness _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void DecliningExplainsAndNeverLeavesTheView()
    {
        _game.Show(_VIEW);

        _game.Tap(_VIEW, AcceptView.DECLINE_BUTTON);
        // The message is closed before the second tap, so the box checked below comes from that
        // second tap and shows that declining again explains again.
        _game.MessageBoxes.Press("OK");
        _game.Tap(_VIEW, AcceptView.DECLINE_BUTTON);

        Assert.Equal("Akkoord vereist", _game.MessageBoxes.Top!.Title);
        Assert.Equal("Als je deze app wilt (blijven) gebruiken, dien je akkoord te gaan met het (gewijzigde) privacybeleid.", _game.MessageBoxes.Top.Message);
        Assert.Equal(_VIEW, _game.Current);
        Assert.Empty(_game.Server.Requests);
    }

    [Fact]
    public void AcceptingAfterTheMailSignInSignsInAgainWithAcceptance()
    {
        // The mail view is shown first, so that the accept view is reached as it is after a mail
        // sign-in. The token test below opens it directly.
        _game.Show(ViewNames.LOGIN_MAIL_VIEW);
        UserManager.Instance.preLoginUser = new User { Email = "jan@voorbeeld.nl", Password = "geheim" };
        _game.Show(_VIEW);

        _game.Tap(_VIEW, AcceptView.ACCEPT_BUTTON);

        var request = _game.SingleRequest();
        Assert.Equal("/" + Endpoints.Login, request.Path);
        Assert.Contains("\"HasAcceptedGdpr\":true", request.Body, StringComparison.Ordinal);
        Assert.Contains("\"Email\":\"jan@voorbeeld.nl\"", request.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void AcceptingAfterATokenSignInSendsTheStoredToken()
    {
        // ID and token are stored before the view opens, as they would be from an earlier session.
        // No mail details are set here, so the token is what the request has to carry.
        _game.Engine.Services.Settings.SetInt(SaveKeys.USER_ID, 42);
        _game.Engine.Services.Settings.SetString(SaveKeys.USER_TOKEN, "opgeslagen-token");
        _game.Show(_VIEW);

        _game.Tap(_VIEW, AcceptView.ACCEPT_BUTTON);

        var request = _game.SingleRequest();
        Assert.Equal("/" + Endpoints.Login, request.Path);
        Assert.Contains("\"Token\":\"opgeslagen-token\"", request.Body, StringComparison.Ordinal);
        Assert.Contains("\"HasAcceptedGdpr\":true", request.Body, StringComparison.Ordinal);
    }

    [Fact]
    public void AcceptingAnAppleChoiceOnADeviceWithoutAppleReturnsToTheOptions()
    {
        _game.Show(ViewNames.LOGIN_OPTIONS_VIEW);
        // The choice is set after the options view is shown and just before the switch, so
        // accepting picks up the Apple route.
        _game.Views.LastSocialLoginOption = SocialLoginOption.Apple;
        _game.Views.ShowView(_VIEW, true);
        _game.Settle();

        _game.Tap(_VIEW, AcceptView.ACCEPT_BUTTON);
        // A tap runs only two frames, so the switch back to the options needs more time before the
        // current view is read.
        _game.Settle();

        Assert.Equal(ViewNames.LOGIN_OPTIONS_VIEW, _game.Current);
        // The desktop has no Apple sign-in, so the attempt ends before anything is sent to the
        // game server.
        Assert.Empty(_game.Server.Requests);
    }

    [Theory]
    [InlineData(AcceptView.TERMS_BUTTON)]
    [InlineData(AcceptView.PRIVACY_POLICY_BUTTON)]
    public void TheLinksOpenTheirPages(string button)
    {
        _game.Show(_VIEW);

        // The link buttons lie inside a panel of their own, unlike the accept and decline buttons,
        // so the path needs the panel's name.
        _game.Tap(_VIEW, AcceptView.LINKS_PANEL + "/" + button);

        var expected = button == AcceptView.TERMS_BUTTON ? PublicVariables.TERMS_URL : PublicVariables.PRIVACY_POLICY_URL;
        Assert.Equal([expected], _game.Urls.Opened);
        // One tap must report exactly one click, labelled with the view and button name.
        Assert.Equal(["AcceptView." + button], _game.Clicks());
    }

    [Theory]
    [InlineData(ViewNames.LOGIN_OPTIONS_VIEW)]
    [InlineData(ViewNames.LOGIN_MAIL_VIEW)]
    public void BackShowsTheBackViewItWasGiven(string backView)
    {
        // The back view is set before the view is shown. Two different targets are tried, so a
        // fixed target in the view would fail one of the cases.
        _game.Views.SetBackViewForView(_VIEW, backView);
        _game.Show(_VIEW);

        _game.Back();

        Assert.Equal(backView, _game.Current);
    }
}
