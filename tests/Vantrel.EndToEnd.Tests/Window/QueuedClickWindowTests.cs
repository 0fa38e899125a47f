using System.Runtime.InteropServices;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Graphics;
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
