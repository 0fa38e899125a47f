/*
 * Starts the game as its own process, waits over the automation socket until the login options are
 * up, sends it a TERM signal and expects exit code 0 with no crash or failed start in its output.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed class ShutdownWindowTests
{
    [WindowFact]
    public async Task ATerminationSignalClosesTheWindowAndStopsTheEmbeddedServer()
    {
        using var game = GameProcess.Start("--automation", "0");
        using (var client = await game.ConnectAsync(TimeSpan.FromSeconds(60)))
        {
            var shown = await client.SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = ViewNames.LOGIN_OPTIONS_VIEW, ["timeout"] = 30 });
            Assert.True((bool)shown["ok"]!, shown.ToJsonString());
        }

        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            // The end of kill means the signal was sent, not that the game has stopped; the game's
            // own exit is awaited next.
            await kill.WaitForExitAsync();
        }

        Assert.Equal(0, await game.WaitForExitAsync(TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain("Unhandled exception", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("could not start", game.Output, StringComparison.Ordinal);
    }
}
