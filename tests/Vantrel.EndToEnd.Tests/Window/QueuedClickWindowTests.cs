using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Services;
using Vantrel.Showcase;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>A real click whose press and release both reach the window between two frames, as a synthetic click or a touchpad tap does.</summary>
[Collection(OnlyWindowCollection.NAME)]
public sealed class QueuedClickWindowTests
{
    private const string PLAY = "Showcase/Content/ButtonsCard/PlayButton";
    private const string COUNT = "Showcase/Content/ButtonsCard/PlayCount";

    [WindowFact]
    public void AClickWithinOneFrameIsNotLost()
    {
        var window = new ScreenshotWindow(540, 960);
        ShowcaseScene.Build(window.Engine);
        var clicks = SharedWindow.Run(540, 960, host =>
        {
            for (var i = 0; i < 10; i++)
            {
                host.RunFrame(window.Engine);
            }

            var target = window.Engine.Find(PLAY)!.RectTransform.GetWorldRect().Center;
            var origin = Rl.GetWindowPosition();
            using (var input = new FakeInput())
            {
                // Both events are queued before the next frame polls: press and release arrive in one poll.
                input.MoveTo(origin.X + target.X, origin.Y + target.Y);
                host.RunFrame(window.Engine);
                host.RunFrame(window.Engine);
                for (var i = 0; i < 3; i++)
                {
                    input.Click();
                    host.RunFrame(window.Engine);
                }
            }

            for (var i = 0; i < 5; i++)
            {
                host.RunFrame(window.Engine);
            }

            return window.Engine.Find(COUNT)!.GetComponent<Text>()!.Content;
        });

        Assert.Equal(ShowcaseScene.PlayCountText(3), clicks);
    }

    [WindowFact]
    public void AKeyPressedAndReleasedWithinOneFrameIsNotLost()
    {
        var window = new ScreenshotWindow(540, 960);
        ShowcaseScene.Build(window.Engine);
        var (opened, closed) = SharedWindow.Run(540, 960, host =>
        {
            window.Engine.Find("Showcase/Content/TopBar/SettingsButton")!.GetComponent<Vantrel.Engine.Widgets.Button>()!.Click();
            for (var i = 0; i < 5; i++)
            {
                host.RunFrame(window.Engine);
            }

            var shown = host.Dialogs.Current != null;
            using (var input = new FakeInput())
            {
                // Escape, the back key, closes the box; its press and release arrive in one poll.
                var corner = Rl.GetWindowPosition();
                input.FocusAt(corner.X + 4, corner.Y + 4);
                input.Key(FakeInput.ESCAPE);
                for (var i = 0; i < 3; i++)
                {
                    host.RunFrame(window.Engine);
                }
            }

            return (shown, host.Dialogs.Current == null);
        });

        Assert.True(opened);
        Assert.True(closed);
    }

    [WindowFact]
    public void KeysAndAClickWithinOneFrameReachTheMessageBox()
    {
        var window = new ScreenshotWindow(540, 960);
        var (keyed, clicked) = SharedWindow.Run(540, 960, host =>
        {
            using var input = new FakeInput();
            var corner = Rl.GetWindowPosition();
            input.FocusAt(corner.X + 4, corner.Y + 4);
            // Tab rings the default (JA), Tab again NEE, Enter presses it: each key comes and goes within one frame.
            var keyed = ShowBox(host, window);
            foreach (var key in new[] { FakeInput.TAB, FakeInput.TAB, FakeInput.ENTER })
            {
                input.Key(key);
                host.RunFrame(window.Engine);
            }

            // A frame takes the events the window library collected at the end of the one before.
            host.RunFrame(window.Engine);
            var clicked = ShowBox(host, window);
            var target = host.DialogButtonBounds(1)!.Value;
            var origin = Rl.GetWindowPosition();
            input.MoveTo(origin.X + target.X + (target.Width / 2), origin.Y + target.Y + (target.Height / 2));
            host.RunFrame(window.Engine);
            input.Click();
            host.RunFrame(window.Engine);
            host.RunFrame(window.Engine);
            return (keyed, clicked);
        });

        Assert.Equal(["NEE"], keyed);
        Assert.Equal(["NEE"], clicked);
    }

    // Opens a two-button box and draws it until it has settled; the list records the buttons pressed.
    private static List<string> ShowBox(RaylibHost host, ScreenshotWindow window)
    {
        var pressed = new List<string>();
        host.Dialogs.Show(new MessageBoxRequest("Afsluiten", "Wil je het spel afsluiten?",
            [new MessageBoxButton("JA", () => pressed.Add("JA")), new MessageBoxButton("NEE", () => pressed.Add("NEE"))],
            () => pressed.Add("weg")));
        for (var i = 0; i < 30; i++)
        {
            host.RunFrame(window.Engine);
        }
        return pressed;
    }
}
