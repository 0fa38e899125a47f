/*
 * Checks the GameProcess harness itself, mostly against real showcase games that are killed, fail
 * at start or are disposed. The waits are given limits of many minutes on purpose: a test can only
 * finish soon if the harness notices the game's end and throws. The failure messages are compared
 * as well, because they are what a developer sees when a game dies.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;
using Xunit.Sdk;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The harness around a game under test: a dying game fails the test at once and says why, and no game outlives its test.</summary>
public sealed class GameProcessTests
{
    [WindowFact]
    public async Task AGameKilledDuringARequestFailsTheWaitAtOnceWithItsExitCode()
    {
        using var game = GameProcess.Start("--showcase", "--automation", "0");
        using var client = await game.ConnectAsync(TimeSpan.FromSeconds(60));
        // A first answered request proves the connection works, so the later failure can only come
        // from the kill.
        await client.SendAsync(new JsonObject { ["cmd"] = "dump" });

        Process.GetProcessById(game.Id).Kill();
        // Far longer than any answer takes: only the game's end can cut this wait short.
        var failure = await Assert.ThrowsAsync<XunitException>(() =>
            client.SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = "NoSuchNode", ["timeout"] = 600 }, TimeSpan.FromMinutes(15)));

        // A process ended by a signal is reported as 128 plus the signal's number, so SIGKILL,
        // signal 9, gives 137.
        Assert.StartsWith($"The game (pid {game.Id}) exited with code 137 (killed by signal 9, SIGKILL) before answering", failure.Message);
    }

    [WindowFact]
    public async Task AGameThatDiesAtStartFailsTheWaitForItsPortWithTheEndOfItsErrorOutput()
    {
        // Holding Mesa to GL version 2.1 makes the creation of the window's context fail, so the
        // game ends before it opens its port.
        using var game = GameProcess.Start(new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" }, "--showcase", "--automation", "0");

        var failure = await Assert.ThrowsAsync<XunitException>(() => game.AutomationPortAsync(TimeSpan.FromMinutes(15)));

        Assert.StartsWith($"The game (pid {game.Id}) exited with code {Vantrel.Desktop.DesktopApp.NO_WINDOW_EXIT_CODE} before reporting its automation port.", failure.Message);
        Assert.Contains("The last lines of its error output:\n", failure.Message);
        Assert.Contains("No window could be opened: GLX: Failed to create context", failure.Message);
    }

    [WindowFact]
    public async Task ADisposedGameIsGoneWithItsDataFolder()
    {
        int id;
        string folder;
        using (var game = GameProcess.Start("--showcase", "--automation", "0"))
        {
            // Waits until the game is really up, so that disposing it has a running process to
            // end.
            await game.AutomationPortAsync(TimeSpan.FromSeconds(60));
            // Copied out of the block, because the checks come after the game has been disposed.
            id = game.Id;
            folder = game.DataFolder;
            Assert.True(Directory.Exists(folder));
        }

        Assert.False(IsRunning(id));
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Codes such as 0 and 3 are shown bare. The others are 128 plus a signal: 139 - 128 = 11 is
    /// SIGSEGV and 134 - 128 = 6 is SIGABRT.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(3, "3")]
    [InlineData(137, "137 (killed by signal 9, SIGKILL)")]
    [InlineData(139, "139 (killed by signal 11, SIGSEGV)")]
    [InlineData(134, "134 (killed by signal 6, SIGABRT)")]
    public void ExitCodesAreDescribedWithTheSignalThatEndedTheGame(int code, string described) =>
        Assert.Equal(described, GameProcess.Describe(code));

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which counts as not
    /// running. HasExited covers one that has ended but can still be opened.
    /// </summary>
    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
