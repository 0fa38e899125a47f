using Vantrel.Client.Account;
using Vantrel.Client.Games;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Services;

namespace Vantrel.EndToEnd.Tests.Window;

// Alone on the display: a window that another test's window covers or uncovers must be drawn again, and is.
[Collection(OnlyWindowCollection.NAME)]
public sealed class RestingWindowTests
{
    private const string _OPTIONS = ViewNames.LOGIN_OPTIONS_VIEW;
    private const string _OPTION_BUTTONS = LoginOptionsView.BUTTONS_PANEL + "/";

    // How long a screen is watched once it stands still; a game that kept drawing would draw dozens of frames in it.
    private static readonly TimeSpan _WATCH = TimeSpan.FromSeconds(1.5);

    [WindowFact]
    public async Task StillScreensDrawNothingNewAndATapIsDrawnAtOnce()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await AssertRestsAsync(game, "the sign-in options");

        var before = await game.FramesAsync();
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT);
        Assert.True((await game.FramesAsync()).Painted > before.Painted, "The tap and the next screen were not drawn.");

        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.USERNAME_INPUT, "Rust");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.EMAIL_INPUT, "rust-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_INPUT, "geheim123");
        await game.TypeAsync(ViewNames.REGISTER_VIEW, RegisterView.PASSWORD_REPEAT_INPUT, "geheim123");
        // The server's reply arrives while the window may rest; the next screen must follow it without any input.
        await game.TapAsync(ViewNames.REGISTER_VIEW, RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON);
        await game.WaitForViewAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.TapAsync(ViewNames.TUTORIAL_VIEW, TutorialView.PLAY_BUTTON);
        await game.WaitForViewAsync(ViewNames.MAIN_MENU_VIEW, MainMenuView.NEW_GAME_PANEL + "/" + RoomItemsSublist.ROOM_ITEMS_LIST + "/" + MainMenuView.NEW_VERSUS_1_BUTTON);
        await AssertRestsAsync(game, "the main menu");
    }

    [WindowFact]
    public async Task TheGameRestsUnderAMessageBoxAndDrawsItsClosing()
    {
        using var game = await GameWindow.StartAsync();
        await game.WaitForViewAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.TapAsync(_OPTIONS, _OPTION_BUTTONS + LoginOptionsView.LOGIN_MAIL_BUTTON);
        await game.WaitForViewAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.EMAIL_INPUT);
        await game.TapAsync(ViewNames.LOGIN_MAIL_VIEW, LoginMailView.LOGIN_BUTTON);
        Assert.NotNull(await game.DialogTitleAsync());
        await AssertRestsAsync(game, "the message box");

        var before = await game.FramesAsync();
        await game.ChooseAsync(0);
        // The box shrinks away over a few drawn frames, with no other input.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while ((await game.FramesAsync()).Painted < before.Painted + 3)
        {
            Assert.True(DateTime.UtcNow < deadline, "The box's closing was not drawn.\n" + game.Output);
            await Task.Delay(50);
        }
        Assert.Null(await game.DialogTitleAsync());
    }

    [WindowFact]
    public void AStillMessageBoxDrawsNothingNewAndAKeyOnItIsDrawn()
    {
        var window = new ScreenshotWindow(540, 960);
        var (run, painted, focused) = SharedWindow.Run(540, 960, host =>
        {
            host.Dialogs.Show(new MessageBoxRequest("Let op", "Vul een geldig e-mailadres in.",
                [new MessageBoxButton("OK", null), new MessageBoxButton("ANNULEREN", null)], null));
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            using (var input = new FakeInput())
            {
                // Over a corner of the window, beside the box.
                input.FocusAt(origin.X + 4, origin.Y + 4);
            }
            var watcher = Task.Run(() =>
            {
                try
                {
                    var still = WaitUntilStill(() => host.FramesPainted);
                    var runBefore = host.FramesDrawn;
                    Thread.Sleep(_WATCH);
                    var watched = (Run: host.FramesDrawn - runBefore, Painted: host.FramesPainted - still);

                    // Tab puts the ring on the default button: the resting loop must take the key and draw the ring.
                    using (var input = new FakeInput())
                    {
                        input.Key(FakeInput.TAB);
                    }
                    var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
                    while ((host.Dialogs.FocusedButton < 0 || host.FramesPainted == still + watched.Painted) && DateTime.UtcNow < deadline)
                    {
                        Thread.Sleep(20);
                    }
                    return (watched.Run, watched.Painted, host.Dialogs.FocusedButton);
                }
                finally
                {
                    host.Quit();
                }
            });
            host.Run(window.Engine);
            return watcher.GetAwaiter().GetResult();
        });

        Assert.Equal(0, painted);
        // Drawing on, the loop would have run about 90 frames; resting, it looks in every half second at most.
        Assert.InRange(run, 0, 10);
        Assert.Equal(0, focused);
    }

    // Waits (at most 30 s) until a frame count stands still for half a second, and gives it.
    private static long WaitUntilStill(Func<long> count)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        var last = count();
        while (true)
        {
            Thread.Sleep(500);
            var now = count();
            if (now == last)
            {
                return now;
            }
            Assert.True(DateTime.UtcNow < deadline, $"The window kept drawing: {now} frames drawn.");
            last = now;
        }
    }

    // Waits until the window stops drawing (the screen's own animations are over), then watches it stay that way.
    private static async Task AssertRestsAsync(GameWindow game, string screen)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        var last = await game.FramesAsync();
        while (true)
        {
            await Task.Delay(500);
            var now = await game.FramesAsync();
            if (now.Painted == last.Painted)
            {
                break;
            }
            Assert.True(DateTime.UtcNow < deadline, $"The window kept drawing {screen}: {now.Painted} frames drawn.\n{game.Output}");
            last = now;
        }

        await Task.Delay(_WATCH);
        var watched = await game.FramesAsync();
        Assert.Equal(last.Painted, watched.Painted);
    }
}
