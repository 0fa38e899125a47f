/*
 * Plays one long account story twice, at two window sizes, against a real game process. The first
 * run registers a player, edits the profile, uploads two pictures and turns the sound off; the
 * second starts from the same install folder, so it sees what the first one stored, then signs
 * out, signs in and removes the account. Steps build on each other: the e-mail address, the last
 * picture and the sound setting are used again later. Helpers tap and then wait for the next
 * screen, and the pixel helpers at the end judge colours in the cached pictures and in a
 * screenshot.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Tests.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Raylib.Services;
using Vantrel.Engine.Services;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>A player's whole account life in the real window, driven over the automation socket: name, two pictures, sound, restart, sign-out, sign-in and removal.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// Paths that start at the canvas go to TapPathAsync or WaitInteractable. The constants built
    /// from view classes below are relative to a view and go to TapAsync and WaitForViewAsync
    /// together with the view's name.
    /// </summary>
    private const string _TOP_BAR = "Canvas/CanvasSafeArea/TopBarItem/";
    private const string _SETTINGS_BUTTON = _TOP_BAR + TopBarItem.SETTINGS_BUTTON;
    private const string _AVATAR_BUTTON = _TOP_BAR + TopBarItem.PROFILE_BUTTON;
    private const string _PROMPT = PicturePathPrompt.ROOT + "/Overlay/Card/";
    private const string _SOUND = SettingsView.SOUND_EFFECTS_TOGGLE;
    private const string _SAVE = EditProfileView.SAVE_BUTTON_PATH;
    private const string _EDIT = ProfileView.CONTENT_PANEL + "/" + ProfileView.EDIT_PROFILE_BUTTON;
    private const string _REMOVE = ProfileView.CONTENT_PANEL + "/" + ProfileView.REMOVE_ACCOUNT_BUTTON;
    /// <summary>
    /// Shared by Register and SignInWithMail, so the later sign-in uses the password the account
    /// was made with.
    /// </summary>
    private const string _PASSWORD = "geheim123";

    private static readonly Color _RED = Color.FromHex("#E74C3C");
    private static readonly Color _BLUE = Color.FromHex("#2E86DE");
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-window-").FullName;
    /// <summary>
    /// Just a name at this point; unlike _folder, nothing is created here. xUnit makes a new
    /// instance of the class per test case, so the two window sizes get separate installs and do
    /// not see each other's token or picture cache.
    /// </summary>
    private readonly string _install = Path.Combine(Path.GetTempPath(), "vantrel-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        // The install folder is absent if the test failed before the game made it, and
        // Directory.Delete throws on a missing folder.
        if (Directory.Exists(_install))
        {
            Directory.Delete(_install, recursive: true);
        }
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public async Task APlayerChangesNameAndPictureTurnsSoundOffSignsOutAndRemovesTheAccount(int width, int height)
    {
        var jpeg = Path.Combine(_folder, "liggend.jpg");
        var png = Path.Combine(_folder, "gedraaid.png");
        File.WriteAllBytes(jpeg, PictureSamples.Jpeg(PictureSamples.Halves(400, 300, _BLUE, _RED)));
        // This picture has red on its left and blue on its right and is expected back turned a
        // quarter clockwise, which puts red on top. The later checks at (64, 16), (64, 112) and in
        // the top bar rest on that.
        File.WriteAllBytes(png, PictureSamples.Png(PictureSamples.Halves(300, 200, _RED, _BLUE), 6));
        string email;
        // The block ends this process before the second one starts on the same install folder. The
        // address is declared outside it because the second run signs in with it.
        using (var game = await GameWindow.StartAsync(width, height, _install))
        {
            email = await Register(game);
            await game.ScreenshotAsync("MainMenuView-default-avatar");

            await game.TapPathAsync(_SETTINGS_BUTTON);
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            Assert.Equal("Ingelogd als: Sanne", (string?)(await game.NodeAsync(GameWindow.VIEWS + ViewNames.SETTINGS_VIEW + "/" + SettingsView.USERNAME_TEXT))!["text"]);
            await game.ScreenshotAsync(ViewNames.SETTINGS_VIEW);

            await OpenEditor(game, fromSettings: true);
            await game.ScreenshotAsync(ViewNames.PROFILE_VIEW + "-before");
            // Typing adds to what the field already holds: " Jansen" after the stored "Sanne"
            // gives "Sanne Jansen", which TypeAsync returns.
            Assert.Equal("Sanne Jansen", await game.TypeAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.USERNAME_INPUT, " Jansen"));
            await game.ScreenshotAsync(ViewNames.EDIT_PROFILE_VIEW);
            await game.TapAsync(ViewNames.EDIT_PROFILE_VIEW, _SAVE);
            await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _EDIT);
            Assert.Equal("Sanne Jansen", await TextAsync(game, ViewNames.PROFILE_VIEW, ProfileView.USERNAME_TEXT));

            // Unsaved changes are asked about; "Nee" keeps the stored profile.
            await game.TapAsync(ViewNames.PROFILE_VIEW, _EDIT);
            await game.WaitForViewAsync(ViewNames.EDIT_PROFILE_VIEW, _SAVE);
            await game.TypeAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.PASSWORD_INPUT, "kort");
            await game.TypeAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.PASSWORD_REPEAT_INPUT, "anders");
            await game.TapAsync(ViewNames.EDIT_PROFILE_VIEW, _SAVE);
            // The two passwords differ, so saving brings up a message box and the editor stays
            // open. The box has to be answered before typing can go on.
            Assert.Equal("Wachtwoorden ongelijk", await game.DialogTitleAsync());
            await game.ScreenshotAsync(ViewNames.EDIT_PROFILE_VIEW + "-check-failed");
            await game.ChooseAsync(0);
            await game.TypeAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.PASSWORD_REPEAT_INPUT, "iets");
            await game.BackAsync();
            Assert.Equal("Wijzigingen opslaan?", await game.DialogTitleAsync());
            await game.ScreenshotAsync(ViewNames.EDIT_PROFILE_VIEW + "-save-question");
            // Answers are picked by position, counted from 0, so 1 is the "Nee" button here.
            // Changing the order of the box's buttons would change what this step does.
            await game.ChooseAsync(1);
            await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _EDIT);

            var first = await ChoosePicture(game, jpeg, "jpeg");
            Assert.Equal((128, 128), (first.Width, first.Height));
            // The centre of the 128 by 128 picture lies on the seam between the halves, where
            // either colour may win, so both are accepted.
            Assert.True(IsRed(first, 64, 64) || IsBlue(first, 64, 64));
            // The turned picture goes last because the top bar check further down expects its red
            // top and blue bottom.
            var second = await ChoosePicture(game, png, "png");
            Assert.Equal((128, 128), (second.Width, second.Height));
            Assert.True(IsRed(second, 64, 16), "the picture's left half stands on top after its quarter turn");
            Assert.True(IsBlue(second, 64, 112), "and its right half below");
            await game.ScreenshotAsync(ViewNames.PROFILE_VIEW);

            await game.BackAsync();
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            // The switch must be on first, or the tap would turn the sound on and the second run
            // would check the wrong state.
            Assert.True((bool?)(await SoundSwitch(game))!["on"]);
            await game.TapAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            Assert.False((bool?)(await SoundSwitch(game))!["on"]);
            await game.ScreenshotAsync(ViewNames.SETTINGS_VIEW + "-sound-off");

            await game.TapAsync(ViewNames.SETTINGS_VIEW, SettingsView.BUTTONS_LIST + "/" + SettingsView.NOTIFICATIONS_BUTTON);
            await game.WaitForViewAsync(ViewNames.NOTIFICATIONS_VIEW, NotificationsView.GAME_NOTIFICATIONS_TOGGLE);
            await game.TapAsync(ViewNames.NOTIFICATIONS_VIEW, NotificationsView.GAME_NOTIFICATIONS_TOGGLE);
            await game.ScreenshotAsync(ViewNames.NOTIFICATIONS_VIEW);
            await game.BackAsync();
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            await game.TapAsync(ViewNames.SETTINGS_VIEW, SettingsView.BUTTONS_LIST + "/" + SettingsView.INFORMATION_BUTTON);
            await game.WaitForViewAsync(ViewNames.INFORMATION_VIEW, InformationView.TERMS_BUTTON);
            await game.ScreenshotAsync(ViewNames.INFORMATION_VIEW);
            await game.BackAsync();
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);

            // The main menu's top bar shows the new picture, upright, and opens the profile.
            await game.BackAsync();
            await WaitInteractable(game, _AVATAR_BUTTON);
            // A button that takes input says nothing about its picture, so this pause gives the
            // avatar time to be drawn before pixels are read.
            await Task.Delay(500);
            var menu = new SkiaImageCodec().Decode(await game.ScreenshotPngAsync("MainMenuView-avatar"))!;
            var (cx, cy, r) = AvatarCircle(width);
            // Samples half a radius above and below the centre, clear of the seam and the rim. At
            // width 540 the circle is (49, 34) with radius 22, so the points are at y 23 and 45.
            Assert.True(IsRed(menu, cx, cy - (r / 2)), "the avatar's top is red");
            Assert.True(IsBlue(menu, cx, cy + (r / 2)), "the avatar's bottom is blue");
            await game.TapPathAsync(_AVATAR_BUTTON);
            await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _EDIT);
        }

        // The same install starts again: signed in with the stored token, sound still off.
        using (var game = await GameWindow.StartAsync(width, height, _install))
        {
            // No sign-in step comes first: the top bar taking input is itself the proof that the
            // stored token was accepted.
            await WaitInteractable(game, _SETTINGS_BUTTON);
            await game.TapPathAsync(_SETTINGS_BUTTON);
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            Assert.False((bool?)(await SoundSwitch(game))!["on"]);
            Assert.Equal("Ingelogd als: Sanne Jansen", (string?)(await game.NodeAsync(GameWindow.VIEWS + ViewNames.SETTINGS_VIEW + "/" + SettingsView.USERNAME_TEXT))!["text"]);

            await game.TapAsync(ViewNames.SETTINGS_VIEW, SettingsView.LOGOUT_BUTTON);
            await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
            await SignInWithMail(game, email);
            // The tutorial shows again after this sign-in, though the player closed it in the
            // first run, and it must be left before the top bar can be used.
            await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
            await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
            await WaitInteractable(game, _SETTINGS_BUTTON);

            await game.TapPathAsync(_SETTINGS_BUTTON);
            await game.WaitForViewAsync(ViewNames.SETTINGS_VIEW, _SOUND);
            await game.TapAsync(ViewNames.SETTINGS_VIEW, SettingsView.BUTTONS_LIST + "/" + SettingsView.PROFILE_BUTTON);
            await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _REMOVE);
            await game.TapAsync(ViewNames.PROFILE_VIEW, _REMOVE);
            Assert.Equal("Account verwijderen?", await game.DialogTitleAsync());
            await game.ScreenshotAsync(ViewNames.PROFILE_VIEW + "-remove-question");
            // Position 0 confirms the removal.
            await game.ChooseAsync(0);
            await game.WaitForViewAsync(ViewNames.ACCOUNT_REMOVED_VIEW, AccountRemovedView.LOGIN_OPTIONS_BUTTON);
            await game.ScreenshotAsync(ViewNames.ACCOUNT_REMOVED_VIEW + "-after-removal");

            await game.TapAsync(ViewNames.ACCOUNT_REMOVED_VIEW, AccountRemovedView.LOGIN_OPTIONS_BUTTON);
            await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
            // The same address and password worked earlier in this run, so a refusal now shows
            // that the account is gone.
            await SignInWithMail(game, email);
            Assert.Equal("Inloggen mislukt", await WaitForDialog(game));
        }
    }

    /// <summary>
    /// Goes from the sign-in options to a main menu that takes input. The address gets eight random
    /// hex digits so that repeated runs do not register the same one, and it is returned because
    /// the caller cannot know it otherwise.
    /// </summary>
    private static async Task<string> Register(GameWindow game)
    {
        const string options = LoginOptionsView.BUTTONS_PANEL + "/";
        await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT);
        var email = "speler-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl";
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT, "Sanne");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.EMAIL_INPUT, email);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_INPUT, _PASSWORD);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_REPEAT_INPUT, _PASSWORD);
        await game.TapAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await WaitInteractable(game, _AVATAR_BUTTON);
        return email;
    }

    /// <summary>
    /// Stops after the last tap without waiting for a result, because callers expect different
    /// ones: the tutorial while the account exists, an error box once it has been removed. The
    /// sign-in options must already be open.
    /// </summary>
    private static async Task SignInWithMail(GameWindow game, string email)
    {
        await game.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT, email);
        await game.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.PASSWORD_INPUT, _PASSWORD);
        await game.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
    }

    /// <summary>
    /// Ends with the editor open. With fromSettings the settings screen must be showing and the
    /// profile is opened first; without it the profile must already be showing.
    /// </summary>
    private static async Task OpenEditor(GameWindow game, bool fromSettings)
    {
        if (fromSettings)
        {
            await game.TapAsync(ViewNames.SETTINGS_VIEW, SettingsView.BUTTONS_LIST + "/" + SettingsView.PROFILE_BUTTON);
            await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _EDIT);
        }

        await game.TapAsync(ViewNames.PROFILE_VIEW, _EDIT);
        await game.WaitForViewAsync(ViewNames.EDIT_PROFILE_VIEW, _SAVE);
    }

    // Chooses the file through the in-window path prompt, saves, and returns the picture the profile then shows (read from the client's picture cache).
    private async Task<Texture> ChoosePicture(GameWindow game, string path, string label)
    {
        // Taken before the upload, so that whatever Except leaves over afterwards belongs to this
        // picture and not to an earlier one.
        var cached = CachedPictures();
        await OpenEditor(game, fromSettings: false);
        await game.TapAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SELECT_PICTURE_PATH);
        await game.WaitForNodeAsync(PicturePathPrompt.ROOT);

        // The prompt starts in the home folder; climbing out of it reaches the file wherever the home folder is.
        await game.TypePathAsync(_PROMPT + "PathField", string.Concat(Enumerable.Repeat("../", 12)) + path.TrimStart('/'));
        await game.ScreenshotAsync("picture-prompt-" + label);
        await game.TapPathAsync(_PROMPT + "OkButton");
        // Nothing is polled to learn that the chosen file has been loaded, so a fixed pause comes
        // before the screenshot and the save.
        await Task.Delay(800);
        await game.ScreenshotAsync(ViewNames.EDIT_PROFILE_VIEW + "-picture-" + label);
        await game.TapAsync(ViewNames.EDIT_PROFILE_VIEW, _SAVE);
        await game.WaitForViewAsync(ViewNames.PROFILE_VIEW, _EDIT);
        var deadline = DateTime.UtcNow.AddSeconds(20);
        string[] fresh;
        // The cache is listed again every 100 ms until a new file appears, for at most 20 seconds.
        while ((fresh = CachedPictures().Except(cached).ToArray()).Length == 0)
        {
            Assert.True(DateTime.UtcNow < deadline, "the profile never showed the uploaded picture\n" + game.Output);
            await Task.Delay(100);
        }

        // Single also fails when one save leaves two new files in the cache.
        return new SkiaImageCodec().Decode(await File.ReadAllBytesAsync(Assert.Single(fresh)))!;
    }

    /// <summary>
    /// Searches the install folder at any depth and gives an empty list while that folder does not
    /// exist, where GetFiles would throw. Paths containing ".tmp-" are skipped, so ChoosePicture
    /// does not take such a file for a finished picture.
    /// </summary>
    private string[] CachedPictures() =>
        Directory.Exists(_install) ? Directory.GetFiles(_install, PictureCache.FILE_PREFIX + "*", SearchOption.AllDirectories).Where(f => !f.Contains(".tmp-", StringComparison.Ordinal)).ToArray() : [];

    private static Task<System.Text.Json.Nodes.JsonObject?> SoundSwitch(GameWindow game) => game.NodeAsync(GameWindow.VIEWS + ViewNames.SETTINGS_VIEW + "/" + _SOUND);

    private static async Task<string?> TextAsync(GameWindow game, string view, string path) => (string?)(await game.NodeAsync(GameWindow.VIEWS + view + "/" + path))!["text"];

    /// <summary>
    /// A missing node, or one without an "active" or "interactable" value, counts as not ready and
    /// is asked for again, so this can be called while the screen is still being built.
    /// </summary>
    private static async Task WaitInteractable(GameWindow game, string path)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (await game.NodeAsync(path) is not { } node || (bool?)node["active"] != true || (bool?)node["interactable"] != true)
        {
            Assert.True(DateTime.UtcNow < deadline, path + " never took input\n" + game.Output);
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// A null title means no box is open yet. Polling is needed after a sign-in, where the box
    /// appears some time after the tap.
    /// </summary>
    private static async Task<string?> WaitForDialog(GameWindow game)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        string? title;
        while ((title = await game.DialogTitleAsync()) == null)
        {
            Assert.True(DateTime.UtcNow < deadline, "no message box\n" + game.Output);
            await Task.Delay(50);
        }

        return title;
    }

    // The avatar's centre and radius in window pixels: the top bar's button (100 units, 48 from the left, centred in its band).
    private static (int X, int Y, int Radius) AvatarCircle(int width)
    {
        // The layout numbers are for a width of 1080. At 540 the scale is 0.5, which gives (49,
        // 34) and radius 22; the casts drop fractions.
        var scale = width / 1080f;
        return ((int)((48 + 50) * scale), (int)(68 * scale), (int)(44 * scale));
    }

    /// <summary>
    /// Takes bytes 0 and 2 of the four per pixel; green is left out because red and blue already
    /// tell the two test colours apart.
    /// </summary>
    private static (byte R, byte B) At(Texture t, int x, int y) => (t.Pixels[((y * t.Width) + x) * 4], t.Pixels[(((y * t.Width) + x) * 4) + 2]);

    /// <summary>
    /// _RED has red 231 and blue 60, _BLUE has red 46 and blue 222. The limits leave room for JPEG
    /// loss and scaling, and a colour between 120 and 170 matches neither test.
    /// </summary>
    private static bool IsRed(Texture t, int x, int y) => At(t, x, y) is { R: > 170, B: < 120 };

    private static bool IsBlue(Texture t, int x, int y) => At(t, x, y) is { R: < 120, B: > 170 };
}
