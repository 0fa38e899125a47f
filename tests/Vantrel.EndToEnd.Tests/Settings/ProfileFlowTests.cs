/*
 * Plays a registered player through the profile screen and its editor: changing the name, password
 * and picture, leaving with unsaved changes, and removing the account. SignedIn gives a fresh
 * account and OpenEditor walks from the settings to the editor, after which each test types or
 * taps and runs the client until the next view or box. Changes are checked on the client, and
 * where the server must have stored them also by signing in again or fetching the picture from it.
 * Picture files are written to a temporary folder that lives as long as one test.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Tests.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;
using Vantrel.EndToEnd.Tests.Session;

namespace Vantrel.EndToEnd.Tests.Settings;

[Collection(SessionCollection.NAME)]
public sealed class ProfileFlowTests(SessionServer server) : IDisposable
{
    /// <summary>
    /// The two colours lie far apart in red and blue: this one has red 231 and blue 60, the other
    /// red 46 and blue 222. The pixel checks can therefore use the loose limits 180 and 110, which
    /// leave room for JPEG loss and scaling.
    /// </summary>
    private static readonly Color _RED = Color.FromHex("#E74C3C");
    private static readonly Color _BLUE = Color.FromHex("#2E86DE");
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder and Dispose
    /// removes it with everything in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-profile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The caller owns the returned client and must dispose it. The address is needed for signing
    /// in again with the same account.
    /// </summary>
    private static SessionClient SignedIn(SessionServer server, out string email)
    {
        var client = new SessionClient(server);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        email = client.RegisterNewPlayer();
        return client;
    }

    private static string TextOf(SessionClient client, string view, string name) => client.Find(view, name).GetComponent<Text>()!.Content;

    /// <summary>
    /// Empties the field first, so it ends up with exactly the new text whatever stored value the
    /// editor had put there.
    /// </summary>
    private static void Replace(SessionClient client, string name, string text)
    {
        client.Find(client.CurrentView!, name).GetComponent<InputField>()!.Text = string.Empty;
        client.Type(name, text);
    }

    /// <summary>
    /// Each tap needs its own screen to be current, so the client runs until that view has arrived
    /// before the next button is tapped.
    /// </summary>
    private static void OpenEditor(SessionClient client)
    {
        client.Show(ViewNames.SETTINGS_VIEW);
        client.Tap(SettingsView.PROFILE_BUTTON);
        client.RunUntilView(ViewNames.PROFILE_VIEW);
        client.Tap(ProfileView.EDIT_PROFILE_BUTTON);
        client.RunUntilView(ViewNames.EDIT_PROFILE_VIEW);
    }

    private static EditProfileView Editor(SessionClient client) => ViewsManager.Instance.GetView<EditProfileView>()!;

    [Fact]
    public void ANewNameIsSavedShownAndKeptByTheServer()
    {
        using var client = SignedIn(server, out var email);
        OpenEditor(client);

        Replace(client, "UsernameInput", "Sanne de Wit");
        client.Tap("SaveButton");
        client.RunUntilView(ViewNames.PROFILE_VIEW);

        // The save must reach both the user object and the profile's text, while the address stays
        // as it was.
        Assert.Equal("Sanne de Wit", client.Users.currentUser!.Username);
        Assert.Equal("Sanne de Wit", TextOf(client, ViewNames.PROFILE_VIEW, "UsernameText"));
        Assert.Equal(email, TextOf(client, ViewNames.PROFILE_VIEW, "EmailText"));

        // A fresh sign-in reads the name back from the server.
        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.LoginWithEmail(email, SessionClient.PASSWORD);

        // Signing out forgets the tutorial, so it shows again.
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
        Assert.Equal("Sanne de Wit", client.Users.currentUser!.Username);
        client.Show(ViewNames.SETTINGS_VIEW);
        Assert.Equal("Ingelogd als: Sanne de Wit", TextOf(client, ViewNames.SETTINGS_VIEW, SettingsView.USERNAME_TEXT));
    }

    [Fact]
    public void ANewPasswordSignsInAndTheNewTokenIsStored()
    {
        using var client = SignedIn(server, out var email);
        // Kept before the save, because changing the password also replaces the token.
        var oldToken = client.Users.currentUser!.Token;
        OpenEditor(client);

        client.Type("PasswordInput", "nieuwgeheim");
        client.Type("PasswordRepeatInput", "nieuwgeheim");
        client.Tap("SaveButton");
        client.RunUntilView(ViewNames.PROFILE_VIEW);

        // The next start signs in with the stored token, so the store has to follow the change and
        // not keep the old one.
        Assert.NotEqual(oldToken, client.Settings.GetString(SaveKeys.USER_TOKEN));
        client.Users.Logout(ViewNames.LOGIN_OPTIONS_VIEW);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        // Signing in with the new password shows that the server took it, not just this client.
        client.LoginWithEmail(email, "nieuwgeheim");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);
    }

    /// <summary>
    /// The file name picks the encoder: .png gives a PNG and anything else a JPEG. Both carry the
    /// same orientation value, so the turn must work for either format.
    /// </summary>
    [Theory]
    [InlineData("staand.jpg")]
    [InlineData("staand.png")]
    public void APictureWithARotationTagIsUploadedUprightAt128(string fileName)
    {
        using var client = SignedIn(server, out _);
        // The picture is 300 by 200 with red on the left and blue on the right. Upright it is 200
        // by 300, and the server must return it as 128 by 128.
        var picture = PictureSamples.Halves(300, 200, _RED, _BLUE);
        var path = Path.Combine(_folder, fileName);
        File.WriteAllBytes(path, fileName.EndsWith(".png", StringComparison.Ordinal) ? PictureSamples.Png(picture, 6) : PictureSamples.Jpeg(picture, 6));
        ((ScriptedPicturePicker)client.Engine.Services.Pictures).NextPicture = path;
        OpenEditor(client);
        Assert.False(client.Find(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.TAKE_PICTURE_BUTTON).ActiveSelf);

        client.Tap(EditProfileView.SELECT_PICTURE_BUTTON);
        // The chosen picture arrives in a later frame, so the test waits for it before looking at
        // the icon.
        client.RunUntil(() => Editor(client).pictureToSave != null, "the chosen picture");
        var icon = client.Find(ViewNames.EDIT_PROFILE_VIEW, "PlayerIconItem").GetComponent<PlayerIconItem>()!;
        // The preview has to show the very object that will be saved, not another copy of the
        // file.
        Assert.Same(Editor(client).pictureToSave, icon.picture);
        client.Tap("SaveButton");
        client.RunUntilView(ViewNames.PROFILE_VIEW);

        var user = client.Users.currentUser!;
        Assert.True(user.PictureVersion > 0);
        // Fetched from the server and decoded again, so the checks below judge what other clients
        // would receive and not the client's own texture.
        var served = client.Engine.Services.Images.Decode(server.GetBytes(user.PictureUrl!))!;
        Assert.Equal((128, 128), (served.Width, served.Height));

        // Turned a quarter clockwise, the left (red) half of the stored picture is on top.
        static (int R, int B) At(Texture t, int x, int y) => (t.Pixels[((y * t.Width) + x) * 4], t.Pixels[(((y * t.Width) + x) * 4) + 2]);
        // A pixel takes four bytes, with red at offset 0 and blue at offset 2. In a picture 128
        // wide, (64, 20) starts at (20 * 128 + 64) * 4 = 10496. Rows 20 and 108 both lie well away
        // from the seam near row 64.
        Assert.True(At(served, 64, 20) is { R: > 180, B: < 110 }, "red on top");
        Assert.True(At(served, 64, 108) is { R: < 110, B: > 180 }, "blue below");
        // Saving clears the pending picture, so the editor no longer counts it as a change.
        Assert.Null(Editor(client).pictureToSave);

        // The top bar's own picture (the main menu asks for it) shows the new picture and opens the profile.
        var bar = ViewsManager.Instance.topBarItem!;
        client.Show(ViewNames.SETTINGS_VIEW);
        bar.Apply(new TopBarDeclaration(TopBarItem.LOGO_HEADER, TopBarButtons.Profile));
        const string button = "Canvas/CanvasSafeArea/TopBarItem/" + TopBarItem.PROFILE_BUTTON;
        var slot = client.Engine.Find(button + "/Picture/PlayerIconItem")!.GetComponent<PlayerIconItem>()!;
        // The bar shows its default picture until the player's own has loaded, so the test waits
        // for the two to differ before reading pixels.
        client.RunUntil(() => slot.picture != slot.defaultPicture, "the top bar's picture");
        Assert.True(At(slot.picture!, 64, 20) is { R: > 180, B: < 110 }, "the top bar shows the upright picture");
        client.Tap(client.Engine.Find(button)!);
        client.RunUntilView(ViewNames.PROFILE_VIEW);
    }

    [Fact]
    public void AFileThatIsNoPictureSaysSoAndChangesNothing()
    {
        using var client = SignedIn(server, out _);
        var path = Path.Combine(_folder, "vakantie.jpg");
        // Plain text under a .jpg name: the refusal has to come from the content, since the
        // extension looks right.
        File.WriteAllText(path, "Dit is een tekst, geen foto.");
        ((ScriptedPicturePicker)client.Engine.Services.Pictures).NextPicture = path;
        OpenEditor(client);

        client.Tap(EditProfileView.SELECT_PICTURE_BUTTON);
        client.RunUntilMessageBox();

        Assert.Equal(("Geen foto", "Dit bestand is geen JPEG- of PNG-foto. Kies een andere foto."), (client.MessageBoxes.Top!.Title, client.MessageBoxes.Top.Message));
        client.MessageBoxes.Press("OK");
        Assert.Null(Editor(client).pictureToSave);
        // Saving now reports that nothing changed, which shows that the refused file left nothing
        // pending.
        client.Tap("SaveButton");
        Assert.Equal("Geen wijzigingen", client.MessageBoxes.Top!.Title);
    }

    [Fact]
    public void LeavingWithChangesAsksAndNoRestoresTheStoredValues()
    {
        using var client = SignedIn(server, out var email);
        var name = client.Users.currentUser!.Username;
        OpenEditor(client);

        // A repeated password alone counts as a change.
        client.Type("PasswordRepeatInput", "iets");
        client.Back();
        Assert.Equal(("Wijzigingen opslaan?", "Je hebt onopgeslagen wijzigingen. Wil je deze opslaan?"), (client.MessageBoxes.Top!.Title, client.MessageBoxes.Top.Message));
        client.MessageBoxes.Press("Nee");
        client.RunUntilView(ViewNames.PROFILE_VIEW);

        // Declining must not touch the user. Opening the editor again then shows an empty repeat
        // field, so the discarded input does not come back.
        Assert.Equal((name, email), (client.Users.currentUser!.Username, client.Users.currentUser.Email));
        client.Tap(ProfileView.EDIT_PROFILE_BUTTON);
        client.RunUntilView(ViewNames.EDIT_PROFILE_VIEW);
        Assert.Equal(string.Empty, client.Find(ViewNames.EDIT_PROFILE_VIEW, "PasswordRepeatInput").GetComponent<InputField>()!.Text);

        // Unchanged, back goes straight to the profile.
        client.Back();
        client.RunUntilView(ViewNames.PROFILE_VIEW);
        Assert.Null(client.MessageBoxes.Top);
    }

    [Fact]
    public void LeavingWithChangesAndYesSavesThem()
    {
        using var client = SignedIn(server, out _);
        OpenEditor(client);

        Replace(client, "UsernameInput", "Kees");
        client.Back();
        // Yes both saves and leaves: the profile appears without a tap on the save button.
        client.MessageBoxes.Press("Ja");
        client.RunUntilView(ViewNames.PROFILE_VIEW);

        Assert.Equal("Kees", client.Users.currentUser!.Username);
    }

    [Fact]
    public void AFailedCheckKeepsTheScreenAndEmptiesBothPasswordsWhenTheyDiffer()
    {
        using var client = SignedIn(server, out _);
        OpenEditor(client);

        // The two have the same length and differ only in the last digit, so the comparison is
        // what fails and not a rule about one password.
        client.Type("PasswordInput", "geheim12");
        client.Type("PasswordRepeatInput", "geheim13");
        client.Tap("SaveButton");

        Assert.Equal("Wachtwoorden ongelijk", client.MessageBoxes.Top!.Title);
        Assert.Equal(ViewNames.EDIT_PROFILE_VIEW, client.CurrentView);
        // Both fields are emptied, not just the second one, so the player has to type the pair
        // again.
        Assert.Equal(string.Empty, client.Find(ViewNames.EDIT_PROFILE_VIEW, "PasswordInput").GetComponent<InputField>()!.Text);
        Assert.Equal(string.Empty, client.Find(ViewNames.EDIT_PROFILE_VIEW, "PasswordRepeatInput").GetComponent<InputField>()!.Text);
    }

    [Fact]
    public void APlayerSignedInThroughTheSocialNetworkSeesNoPasswordFields()
    {
        using var client = new SessionClient(server);
        // Must be set before the login button is tapped, because the scripted dialog answers with
        // this id.
        client.Dialogs.ProfileId = "100008";
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        client.Tap("LoginFacebookButton");
        // This first sign-in passes the accept screen before it reaches the tutorial, so the test
        // has to accept there.
        client.RunUntilView(ViewNames.ACCEPT_VIEW);
        client.Tap("AcceptButton");
        client.RunUntilView(ViewNames.TUTORIAL_VIEW);

        client.Show(ViewNames.PROFILE_VIEW);
        Assert.False(client.Find(ViewNames.PROFILE_VIEW, "PasswordSubPanel").ActiveSelf);
        client.Tap(ProfileView.EDIT_PROFILE_BUTTON);
        client.RunUntilView(ViewNames.EDIT_PROFILE_VIEW);
        // Only the password part is hidden in the editor; the name can still be changed.
        Assert.False(client.Find(ViewNames.EDIT_PROFILE_VIEW, "AdditionalSubPanel").ActiveSelf);
        Assert.True(client.Find(ViewNames.EDIT_PROFILE_VIEW, "UsernameInput").ActiveSelf);
    }

    [Fact]
    public void AnAccountWithoutAnEmailShowsUnknown()
    {
        using var client = SignedIn(server, out _);
        // Emptied on the client's user object before the view is shown, because the view fills in
        // its texts when it is shown.
        client.Users.currentUser!.Email = string.Empty;

        client.Show(ViewNames.PROFILE_VIEW);

        Assert.Equal("Onbekend", TextOf(client, ViewNames.PROFILE_VIEW, "EmailText"));
        // The password panel stays visible, so hiding it must depend on how the player signed in
        // and not on a missing address.
        Assert.True(client.Find(ViewNames.PROFILE_VIEW, "PasswordSubPanel").ActiveSelf);
    }

    [Fact]
    public void RemovingTheAccountAsksFirstThenEndsOnTheRemovedScreenAndTheAccountIsGone()
    {
        using var client = SignedIn(server, out var email);
        client.Show(ViewNames.PROFILE_VIEW);

        client.Tap(ProfileView.REMOVE_ACCOUNT_BUTTON);
        Assert.Equal("Account verwijderen?", client.MessageBoxes.Top!.Title);
        // No must leave everything as it was: the same screen, and the player still signed in.
        client.MessageBoxes.Press("Nee");
        Assert.Equal(ViewNames.PROFILE_VIEW, client.CurrentView);
        Assert.NotNull(client.Users.currentUser);

        client.Tap(ProfileView.REMOVE_ACCOUNT_BUTTON);
        client.MessageBoxes.Press("Ja");
        client.RunUntilView(ViewNames.ACCOUNT_REMOVED_VIEW);
        Assert.Null(client.Users.currentUser);
        // An id of 0 counts as no stored sign-in, so a later start would show the login options.
        Assert.Equal(0, client.Settings.GetInt(SaveKeys.USER_ID));
        Assert.False(client.Settings.HasKey(SaveKeys.TUTORIAL_SHOWN));

        client.Tap(AccountRemovedView.LOGIN_OPTIONS_BUTTON);
        client.RunUntilView(ViewNames.LOGIN_OPTIONS_VIEW);
        // The same address and password must now be refused, which shows that the account is gone
        // on the server and not only signed out here.
        client.LoginWithEmail(email, SessionClient.PASSWORD);
        client.RunUntilMessageBox();
        Assert.Equal(("Inloggen mislukt", "Het e-mailadres of het wachtwoord is onjuist."), (client.MessageBoxes.Top!.Title, client.MessageBoxes.Top.Message));
        Assert.Null(client.Users.currentUser);
    }
}
