/*
 * Follows a profile picture from one player's disk to another player's cache, using a games server
 * and two game processes that share only that server. Anna registers and saves a two-coloured
 * picture in her window, and Bart signs in through his. A challenge posted straight to the server
 * then links them, and Bart's list is refreshed until the picture turns up in his data folder. The
 * check reads pixels from that cached file; the closing screenshot is only kept for viewing.
 */
using System.Text.Json;
using Vantrel.Client.Account;
using Vantrel.Client.Tests.Account;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Raylib.Services;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Services;
using Vantrel.EndToEnd.Tests.Games;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>Two game windows on one server: the picture one player chose appears, upright, on the other player's duel row.</summary>
public sealed class OpponentPictureWindowTests : IDisposable
{
    /// <summary>
    /// Anna registers with this password and Bart signs in with it, so it must equal the one the
    /// server's RegisterAsync gives to the account it creates.
    /// </summary>
    private const string _PASSWORD = "geheim123";
    private const string _TOP_BAR = "Canvas/CanvasSafeArea/TopBarItem/";
    private static readonly Color _RED = Color.FromHex("#E74C3C");
    private static readonly Color _BLUE = Color.FromHex("#2E86DE");
    private readonly string _folder = Directory.CreateTempSubdirectory("vantrel-opponent-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public async Task APictureChosenInOneWindowShowsOnTheOpponentsDuelRowInTheOther()
    {
        // Declared before both windows, so it is disposed after them: the games end while their
        // server is still running.
        await using var server = await GamesServer.StartAsync();
        var png = Path.Combine(_folder, "gedraaid.png");
        // Two plainly different halves let the orientation be read later from one pixel in each.
        File.WriteAllBytes(png, PictureSamples.Png(PictureSamples.Halves(300, 200, _RED, _BLUE), 6));

        using var anna = await GameWindow.StartAsync(server: server.BaseAddress);
        await Register(anna, "Anna");
        await anna.TapPathAsync(_TOP_BAR + TopBarItem.PROFILE_BUTTON);
        await anna.WaitForViewAsync(ViewNames.PROFILE_VIEW, ProfileView.CONTENT_PANEL + "/" + ProfileView.EDIT_PROFILE_BUTTON);
        await anna.TapAsync(ViewNames.PROFILE_VIEW, ProfileView.CONTENT_PANEL + "/" + ProfileView.EDIT_PROFILE_BUTTON);
        await anna.WaitForViewAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SAVE_BUTTON_PATH);
        await anna.TapAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SELECT_PICTURE_PATH);
        await anna.WaitForNodeAsync(PicturePathPrompt.ROOT);
        // Turns the absolute path into a relative one: twelve "../" steps climb to the root, where
        // further steps up have no effect, and the path without its leading slash leads down
        // again. For example, "/tmp/x/gedraaid.png" becomes "../../(and so
        // on)/tmp/x/gedraaid.png". It works as long as the folder the game resolves it against is
        // at most twelve levels deep.
        await anna.TypePathAsync(PicturePathPrompt.ROOT + "/Overlay/Card/PathField", string.Concat(Enumerable.Repeat("../", 12)) + png.TrimStart('/'));
        await anna.TapPathAsync(PicturePathPrompt.ROOT + "/Overlay/Card/OkButton");
        // A fixed pause, not a poll: the picked picture has to be taken in by the form within this
        // time, before the save tap.
        await Task.Delay(800);
        await anna.TapAsync(ViewNames.EDIT_PROFILE_VIEW, EditProfileView.SAVE_BUTTON_PATH);
        await anna.WaitForViewAsync(ViewNames.PROFILE_VIEW, ProfileView.CONTENT_PANEL + "/" + ProfileView.EDIT_PROFILE_BUTTON);

        // Bart signs in in a second window; Anna challenges him with her stored sign-in.
        var bart = await server.RegisterAsync();
        using var bartWindow = await GameWindow.StartAsync(server: server.BaseAddress);
        await bartWindow.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await bartWindow.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, LoginOptionsView.BUTTONS_PANEL + "/" + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await bartWindow.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await bartWindow.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT, bart.Email!);
        await bartWindow.TypeAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.PASSWORD_INPUT, _PASSWORD);
        await bartWindow.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        await bartWindow.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await bartWindow.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await WaitActive(bartWindow, _TOP_BAR + TopBarItem.REFRESH_BUTTON);

        // Sent from the test with the ID and token from Anna's settings file, so her window plays
        // no part in the challenge. It comes after both players are signed in, because it needs
        // both IDs.
        await server.PostAsync<InviteUserRequest, InviteUserResponse>(Endpoints.InviteUser, new InviteUserRequest
        {
            CurrentUser = StoredUser(anna.DataFolder),
            OtherUser = new User { ID = bart.ID },
        });

        // The refresh button waits out its pause after the menu was shown; Bart's list then holds Anna's challenge.
        var deadline = DateTime.UtcNow.AddSeconds(40);
        Texture? seen = null;
        while (seen == null)
        {
            Assert.True(DateTime.UtcNow < deadline, "Anna's picture never reached Bart's duel row\n" + bartWindow.Output);
            // While the button is not interactable the round skips the tap but still searches the
            // folder, so a picture from an earlier refresh is found.
            if (await bartWindow.NodeAsync(_TOP_BAR + TopBarItem.REFRESH_BUTTON) is { } refresh && (bool?)refresh["interactable"] == true)
            {
                await bartWindow.TapPathAsync(_TOP_BAR + TopBarItem.REFRESH_BUTTON);
            }

            await Task.Delay(500);
            // Looks at the cache on disk rather than the screen. Names containing ".tmp-" are
            // skipped, and so is a file that decodes to null; the first picture that decodes ends
            // the loop.
            seen = Directory.GetFiles(bartWindow.DataFolder, PictureCache.FILE_PREFIX + "*", SearchOption.AllDirectories)
                .Where(f => !f.Contains(".tmp-", StringComparison.Ordinal))
                .Select(f => new SkiaImageCodec().Decode(File.ReadAllBytes(f)))
                .FirstOrDefault(t => t != null);
        }

        // The 300 by 200 source must arrive as a 128 by 128 square.
        Assert.Equal((128, 128), (seen.Width, seen.Height));
        // Rows 16 and 112 lie equally far from the top and bottom edges, well away from the middle
        // where the colours meet. The red has R 231 and B 60, the blue R 46 and B 222, so limits
        // of 170 and 120 leave room for changes from scaling or compression. An upside-down
        // picture would fail both checks.
        Assert.True(At(seen, 64, 16) is { R: > 170, B: < 120 }, "Bart sees Anna's picture upright: red on top");
        Assert.True(At(seen, 64, 112) is { R: < 120, B: > 170 }, "and blue below");
        await Task.Delay(500);
        await bartWindow.ScreenshotAsync("MainMenuView-opponent-picture");
    }

    /// <summary>
    /// Registers through the form and returns once the profile button in the top bar takes input,
    /// so the caller can tap it at once. The random part of the address keeps a second registration
    /// from clashing with the first.
    /// </summary>
    private static async Task Register(GameWindow game, string name)
    {
        const string options = LoginOptionsView.BUTTONS_PANEL + "/";
        await game.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.TapAsync(ViewNames.LOGIN_OPTIONS_VIEW, options + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT, name);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.EMAIL_INPUT, "speler-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_INPUT, _PASSWORD);
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_REPEAT_INPUT, _PASSWORD);
        await game.TapAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await WaitActive(game, _TOP_BAR + TopBarItem.PROFILE_BUTTON);
    }

    // The window keeps the player's sign-in in its settings file, as the game does on a device.
    private static User StoredUser(string dataFolder)
    {
        // A missing file or property throws here, which fails the test before any challenge is
        // sent.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "settings.json")));
        var root = settings.RootElement;
        return new User { ID = root.GetProperty("ints").GetProperty("UserID").GetInt32(), Token = root.GetProperty("strings").GetProperty("UserToken").GetString() };
    }

    /// <summary>
    /// Does for a full path what WaitForViewAsync does for nodes inside a view; the top bar lies
    /// outside the views container. A node missing from the dump counts as not ready yet, and after
    /// 30 seconds the test fails with the game's output.
    /// </summary>
    private static async Task WaitActive(GameWindow game, string path)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (await game.NodeAsync(path) is not { } node || (bool?)node["active"] != true || (bool?)node["interactable"] != true)
        {
            Assert.True(DateTime.UtcNow < deadline, path + " never took input\n" + game.Output);
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each, with red at offset 0 and blue at offset 2. At
    /// width 128, (64, 16) is pixel 16 * 128 + 64 = 2112, so red is byte 8448 and blue byte 8450.
    /// </summary>
    private static (byte R, byte B) At(Texture t, int x, int y) => (t.Pixels[((y * t.Width) + x) * 4], t.Pixels[(((y * t.Width) + x) * 4) + 2]);
}
