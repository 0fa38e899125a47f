/*
 * Plays a signed-in player through the leads form and the TV quiz form by typing, tapping and
 * going back, then checks the message boxes, the current view and the saved keys. AtLeads
 * registers a new player and opens the leads form, and Fill enters every field the player has to
 * type except the e-mail address. The leads tests tell three endings apart: sent, refused by a
 * field check, and declined. Only the sent form may leave its mark in the settings.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;
using Vantrel.EndToEnd.Tests.Session;

namespace Vantrel.EndToEnd.Tests.Settings;

[Collection(SessionCollection.NAME)]
public sealed class LeadsFlowTests(SessionServer server)
{
    /// <summary>
    /// Hands the client over to the caller, who must dispose it. The address comes back as well,
    /// because registration creates it and the form is expected to show it already filled in.
    /// </summary>
    private static SessionClient AtLeads(SessionServer server, out string email)
    {
        var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        email = client.RegisterNewPlayer();
        client.Show(ViewNames.LEADS_VIEW);
        return client;
    }

    private static string Field(SessionClient client, string name) => client.Find(client.CurrentView!, name).GetComponent<InputField>()!.Text;

    /// <summary>
    /// Day and month are typed as single digits on purpose: 5, 3 and 1980 must come out as
    /// 05-03-1980. The e-mail field is left as the form filled it.
    /// </summary>
    private static void Fill(SessionClient client, string phone)
    {
        client.Type("FirstNameInput", "Jan");
        client.Type("LastNameInput", "Jansen");
        client.Type("DayInput", "5");
        client.Type("MonthInput", "3");
        client.Type("YearInput", "1980");
        client.Type("PhoneNumberInput", phone);
    }

    /// <summary>
    /// The phone number is optional: an empty one and a valid one must both be accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0612345678")]
    public void ASentLeadIsAcceptedMarksTheFormAndGoesOn(string phone)
    {
        using var client = AtLeads(server, out var email);
        Assert.Equal(email, Field(client, "EmailInput"));
        Assert.Equal(TopBarItem.LEADS_HEADER, ViewsManager.Instance.topBarItem!.activeHeaderName);
        Assert.False(ViewsManager.Instance.topBarItem.GetButton(TopBarItem.BACK_BUTTON)!.Node.ActiveSelf);
        Assert.False(client.Find(ViewNames.LEADS_VIEW, "IPhoneOnly").ActiveSelf);
        Fill(client, phone);

        client.Tap(LeadsView.SUBMIT_BUTTON);
        // Sending takes several frames, so the results are read only after the form has moved on
        // to the main menu.
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);

        Assert.Null(client.MessageBoxes.Top);
        Assert.Equal(1, client.Settings.GetInt(SaveKeys.LEADS_SHOWN_1));
        Assert.Equal(("Jan", "05-03-1980", phone), (client.Users.customerData!.FirstName, client.Users.customerData.DateOfBirth, client.Users.customerData.PhoneNumber));
        Assert.Equal(TopBarItem.LOGO_HEADER, ViewsManager.Instance.topBarItem!.activeHeaderName);

        // A second visit in the same sign-in keeps what was typed.
        client.Show(ViewNames.LEADS_VIEW);
        Assert.Equal(("Jan", "1980"), (Field(client, "FirstNameInput"), Field(client, "YearInput")));
    }

    [Fact]
    public void AFailingFieldIsShownAndNothingIsSent()
    {
        using var client = AtLeads(server, out _);
        // Differs from the accepted 0612345678 only in its second digit, so the phone check is the
        // one that fails.
        Fill(client, "0912345678");

        client.Tap(LeadsView.SUBMIT_BUTTON);

        // The box is read straight after the tap, without running frames, so the check has to
        // answer within the tap itself.
        Assert.Equal(("Telefoonnummer ongeldig", "Het opgegeven telefoonnummer is ongeldig."), (client.MessageBoxes.Top!.Title, client.MessageBoxes.Top.Message));
        Assert.Equal(ViewNames.LEADS_VIEW, client.CurrentView);
        Assert.Null(client.Users.customerData);
        Assert.False(client.Settings.HasKey(SaveKeys.LEADS_SHOWN_1));
    }

    [Fact]
    public void BackClosesTheTermsFirstThenDeclinesWithoutMarkingTheForm()
    {
        using var client = AtLeads(server, out _);
        var urls = (RecordingUrlOpener)client.Engine.Services.Urls;

        client.Tap(LeadsView.OPEN_TERMS_BUTTON);
        Assert.True(client.Find(ViewNames.LEADS_VIEW, LeadsView.TERMS_PANEL).ActiveSelf);
        client.Tap(LeadsView.TERMS_BUTTON);
        client.Tap(LeadsView.PRIVACY_POLICY_BUTTON);
        Assert.Equal([PublicVariables.LEADS_TERMS_URL, PublicVariables.LEADS_PRIVACY_POLICY_URL], urls.Opened);
        // Back works in two steps: while the terms panel is open it closes only that panel, and
        // the form stays.
        client.Back();
        Assert.False(client.Find(ViewNames.LEADS_VIEW, LeadsView.TERMS_PANEL).ActiveSelf);
        Assert.Equal(ViewNames.LEADS_VIEW, client.CurrentView);

        // With the panel closed, back now leaves the form. The key stays absent, so declining does
        // not count as having sent it.
        client.Back();
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
        Assert.False(client.Settings.HasKey(SaveKeys.LEADS_SHOWN_1));
    }

    [Fact]
    public void TheTVQuizFormWantsEveryFieldAndSaysItCannotBeSentYet()
    {
        using var client = AtLeads(server, out _);
        client.Show(ViewNames.TV_QUIZ_PARTICIPATION_VIEW);
        var male = client.Find(ViewNames.TV_QUIZ_PARTICIPATION_VIEW, "MaleToggle").GetComponent<Toggle>()!;
        var female = client.Find(ViewNames.TV_QUIZ_PARTICIPATION_VIEW, "FemaleToggle").GetComponent<Toggle>()!;
        Assert.False(male.IsOn || female.IsOn);

        client.Type("NameInput", "Fatima");
        client.Type("AgeInput", "34");
        // Name and age are filled in, so the missing choice between the two toggles is what
        // triggers this message.
        client.Tap(TVQuizParticipationView.CONFIRM_BUTTON);
        Assert.Equal(("Ontbrekende informatie", "Zorg dat alle velden ingevuld zijn."), (client.MessageBoxes.Top!.Title, client.MessageBoxes.Top.Message));
        client.MessageBoxes.Press("OK");

        client.Tap("MaleToggle");
        // Turning the second toggle on turns the first one off, and tapping it again does not turn
        // it off: on/off, then off/on, then still off/on.
        client.Tap("FemaleToggle");
        client.Tap("FemaleToggle");
        Assert.Equal((false, true), (male.IsOn, female.IsOn));
        client.Tap(TVQuizParticipationView.CONFIRM_BUTTON);

        // A complete form passes the field check but ends in the unavailable message, so input
        // must be unlocked again and no participation may be recorded.
        Assert.Equal(LeadsTexts.TV_QUIZ_UNAVAILABLE_TITLE, client.MessageBoxes.Top!.Title);
        Assert.False(ViewsManager.Instance.IsInteractionLocked);
        Assert.False(client.Settings.HasKey(SaveKeys.APPLIED_FOR_TV_QUIZ));
        client.MessageBoxes.Press("OK");

        // Showing this form again empties it, unlike the leads form, which keeps what was typed.
        // The toggles found earlier are read again, so the view must reuse its widgets.
        client.Show(ViewNames.TV_QUIZ_PARTICIPATION_VIEW);
        Assert.False(male.IsOn || female.IsOn);
        Assert.Equal(string.Empty, Field(client, "NameInput"));
        client.Tap(TVQuizParticipationView.DECLINE_BUTTON);
        client.RunUntilView(ViewNames.MAIN_MENU_VIEW);
    }
}
