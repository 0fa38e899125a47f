/*
 * Starts the desktop game as a separate process with command-line options and judges it from
 * outside, by exit code, printed output and the screenshot file it leaves. Two tests cover
 * successful showcase runs; the others cover displays or OpenGL that cannot be used, and an
 * unknown option. Each waits up to 60 seconds for the process to end by itself.
 */
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed class ShowcaseWindowTests
{
    [WindowFact]
    public async Task ShowcaseScreenshotIsAPngOfTheWindowAndTheGameExits()
    {
        var file = Artifacts.PathFor("showcase-540x960.png");
        // Removes the result of an earlier run, so the size check cannot pass on an old file.
        File.Delete(file);
        using var game = GameProcess.Start("--showcase", "--screenshot", file);

        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        Assert.True(exitCode == 0, game.Output);
        // No window size was passed, so this is the default.
        Assert.Equal((540, 960), Png.Size(File.ReadAllBytes(file)));
    }

    [WindowFact]
    public async Task WindowSizeOptionSetsTheScreenshotSize()
    {
        var file = Artifacts.PathFor("showcase-720x1280.png");
        File.Delete(file);
        using var game = GameProcess.Start("--showcase", "--window", "720x1280", "--screenshot", file);

        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        Assert.True(exitCode == 0, game.Output);
        Assert.Equal((720, 1280), Png.Size(File.ReadAllBytes(file)));
    }

    /// <summary>
    /// A plain Theory, since the test replaces the display settings itself and needs no working
    /// display.
    /// </summary>
    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":59999", "the display :59999 does not answer")]
    public async Task WithoutAUsableDisplayTheGameExitsWithTheNoWindowCode(string? display, string reason)
    {
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--showcase");

        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(Vantrel.Desktop.DesktopApp.NO_WINDOW_EXIT_CODE, exitCode);
        Assert.Contains("No window could be opened: " + reason, game.Output);
    }

    [WindowFact]
    public async Task WithoutAUsableOpenGlTheGameSaysWhyAndExitsWithTheNoWindowCode()
    {
        // Mesa then offers only OpenGL 2.1, too old for the window library, which used to crash on it.
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "--showcase");

        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        Assert.True(exitCode == Vantrel.Desktop.DesktopApp.NO_WINDOW_EXIT_CODE, game.Output);
        Assert.Contains("No window could be opened: GLX: Failed to create context", game.Output);
        // Lines of a .NET stack trace begin this way, so the failure must be a message and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", game.Output);
    }

    /// <summary>
    /// Needs no display either, as the option is refused with exit code 2.
    /// </summary>
    [Fact]
    public async Task UnknownOptionExitsWithUsage()
    {
        using var game = GameProcess.Start("--fullscreen");

        var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(2, exitCode);
        Assert.StartsWith("Unknown option --fullscreen.", game.Output);
    }
}
