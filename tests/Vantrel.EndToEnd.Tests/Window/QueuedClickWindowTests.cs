using System.Runtime.InteropServices;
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
            var display = XOpenDisplay(IntPtr.Zero);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                // Both events are queued before the next frame polls: press and release arrive in one poll.
                XTestFakeMotionEvent(display, -1, (int)(origin.X + target.X), (int)(origin.Y + target.Y), 0);
                XSync(display, 0);
                host.RunFrame(window.Engine);
                host.RunFrame(window.Engine);
                for (var i = 0; i < 3; i++)
                {
                    XTestFakeButtonEvent(display, 1, 1, 0);
                    XTestFakeButtonEvent(display, 1, 0, 0);
                    XSync(display, 0);
                    host.RunFrame(window.Engine);
                }
            }
            finally
            {
                _ = XCloseDisplay(display);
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
            var display = XOpenDisplay(IntPtr.Zero);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                // Escape, the back key, closes the box; its press and release arrive in one poll.
                var escape = XKeysymToKeycode(display, 0xFF1B);
                XTestFakeKeyEvent(display, escape, 1, 0);
                XTestFakeKeyEvent(display, escape, 0, 0);
                XSync(display, 0);
                for (var i = 0; i < 3; i++)
                {
                    host.RunFrame(window.Engine);
                }
            }
            finally
            {
                _ = XCloseDisplay(display);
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
            var display = XOpenDisplay(IntPtr.Zero);
            Assert.NotEqual(IntPtr.Zero, display);
            try
            {
                // Tab rings the default (JA), Tab again NEE, Enter presses it: each key comes and goes within one frame.
                var keyed = ShowBox(host, window);
                foreach (var keysym in new ulong[] { 0xFF09, 0xFF09, 0xFF0D })
                {
                    var key = XKeysymToKeycode(display, keysym);
                    XTestFakeKeyEvent(display, key, 1, 0);
                    XTestFakeKeyEvent(display, key, 0, 0);
                    XSync(display, 0);
                    host.RunFrame(window.Engine);
                }

                // A frame takes the events the window library collected at the end of the one before.
                host.RunFrame(window.Engine);
                var clicked = ShowBox(host, window);
                var target = host.DialogButtonBounds(1)!.Value;
                var origin = Rl.GetWindowPosition();
                XTestFakeMotionEvent(display, -1, (int)(origin.X + target.X + (target.Width / 2)), (int)(origin.Y + target.Y + (target.Height / 2)), 0);
                XSync(display, 0);
                host.RunFrame(window.Engine);
                XTestFakeButtonEvent(display, 1, 1, 0);
                XTestFakeButtonEvent(display, 1, 0, 0);
                XSync(display, 0);
                host.RunFrame(window.Engine);
                host.RunFrame(window.Engine);
                return (keyed, clicked);
            }
            finally
            {
                _ = XCloseDisplay(display);
            }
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

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
