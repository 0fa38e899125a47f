/*
 * Drives the showcase scene of a real game process over its automation socket, with one JSON
 * object as the request and one as the answer. Each test starts a game; the driver tests connect a
 * client, send commands such as dump, tap, type, choose and wait, and read the effect from the
 * answer or from a fresh dump. A dump is a snapshot, so it has to be asked for again after each
 * action. The last test connects no client and checks how the game ends when its port is taken.
 */
using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Showcase;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed class AutomationSocketTests
{
    private const string Card = "Showcase/Content/ButtonsCard";
    private const string Form = "Showcase/Content/FormCard";

    [WindowFact]
    public async Task DriverDumpsTapsAndTypesInTheRealWindow()
    {
        using var game = GameProcess.Start("--showcase", "--automation", "0");
        using var client = await game.ConnectAsync(TimeSpan.FromSeconds(60));

        var dump = await client.SendAsync(new JsonObject { ["id"] = 1, ["cmd"] = "dump" });
        // The answer carries the id of its request; the later requests leave it out.
        Assert.Equal(1, (int)dump["id"]!);
        Assert.True((bool)dump["ok"]!, dump.ToJsonString());
        // The nullable cast turns a missing property into null, so the comparison fails with a
        // clear message instead of the cast throwing.
        Assert.Equal(true, (bool?)Entry(dump, $"{Card}/PlayButton")["interactable"]);
        Assert.Equal(false, (bool?)Entry(dump, $"{Card}/DisabledButton")["interactable"]);
        Assert.Equal(ShowcaseScene.PlayCountText(0), (string?)Entry(dump, $"{Card}/PlayCount")["text"]);

        var tap = await client.SendAsync(new JsonObject { ["cmd"] = "tap", ["path"] = $"{Card}/PlayButton" });
        Assert.True((bool)tap["ok"]!, tap.ToJsonString());
        // Only the start of the path is compared, so a hit on a child of the button, such as its
        // label, counts too.
        Assert.StartsWith($"{Card}/PlayButton", (string?)tap["hit"]);
        dump = await client.SendAsync(new JsonObject { ["cmd"] = "dump" });
        Assert.Equal(ShowcaseScene.PlayCountText(1), (string?)Entry(dump, $"{Card}/PlayCount")["text"]);

        // Accented capitals and a diaeresis check that text beyond ASCII survives the trip through
        // JSON and the field in both directions.
        var typed = await client.SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = $"{Form}/NameField", ["text"] = "Één Geïnteresseerde" });
        Assert.Equal("Één Geïnteresseerde", (string?)typed["text"]);
        dump = await client.SendAsync(new JsonObject { ["cmd"] = "dump" });
        Assert.Equal("Één Geïnteresseerde", (string?)Entry(dump, $"{Form}/NameField")["text"]);

        var shot = await client.SendAsync(new JsonObject { ["cmd"] = "screenshot" });
        var png = Convert.FromBase64String((string)shot["png"]!);
        Assert.Equal((540, 960), Png.Size(png));
        await File.WriteAllBytesAsync(Artifacts.PathFor("showcase-after-automation.png"), png);
    }

    [WindowFact]
    public async Task MessageBoxIsDrawnAboveTheSceneAndAnsweredByTheDriver()
    {
        using var game = GameProcess.Start("--showcase", "--automation", "0");
        using var client = await game.ConnectAsync(TimeSpan.FromSeconds(60));

        await client.SendAsync(new JsonObject { ["cmd"] = "tap", ["path"] = "Showcase/Content/TopBar/SettingsButton" });
        // Taken while the box is still open: the choice in the next request closes it.
        var shot = await client.SendAsync(new JsonObject { ["cmd"] = "screenshot" });
        await File.WriteAllBytesAsync(Artifacts.PathFor("showcase-dialog.png"), Convert.FromBase64String((string)shot["png"]!));
        var chosen = await client.SendAsync(new JsonObject { ["cmd"] = "choose", ["button"] = 0 });
        var dump = await client.SendAsync(new JsonObject { ["cmd"] = "dump" });

        // The answer names the label of button 0, which shows that the intended button was
        // pressed; the dump after it shows the box gone and the sound off.
        Assert.Equal("Uitzetten", (string?)chosen["label"]);
        Assert.Null(dump["dialog"]);
        Assert.Equal(false, (bool?)Entry(dump, $"{Form}/SoundToggle")["on"]);
    }

    [WindowFact]
    public async Task WaitAnswersForAnActiveNodeAndFailsForAMissingOne()
    {
        using var game = GameProcess.Start("--showcase", "--automation", "0");
        using var client = await game.ConnectAsync(TimeSpan.FromSeconds(60));

        var found = await client.SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = "PlayButton", ["timeout"] = 5 });
        // The short timeout keeps the test quick, and the error text repeats it, so the two must
        // change together.
        var missing = await client.SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = "NoSuchView", ["timeout"] = 0.2 });

        Assert.Equal($"{Card}/PlayButton", (string?)found["path"]);
        Assert.False((bool)missing["ok"]!);
        Assert.Equal("NoSuchView did not become active within 0.2 s", (string?)missing["error"]);
    }

    [WindowFact]
    public async Task APortInUseEndsTheGameWithItsOwnExitCode()
    {
        var taken = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port. The listener holds it until the finally block,
        // so the game is sure to find it taken.
        taken.Start();
        try
        {
            var port = ((System.Net.IPEndPoint)taken.LocalEndpoint).Port;
            using var game = GameProcess.Start("--showcase", "--automation", port.ToString(System.Globalization.CultureInfo.InvariantCulture));

            var exitCode = await game.WaitForExitAsync(TimeSpan.FromSeconds(60));

            // A code of its own lets a caller tell a taken port from other failures without
            // reading the output.
            Assert.Equal(Vantrel.Desktop.DesktopApp.AUTOMATION_PORT_EXIT_CODE, exitCode);
            Assert.Contains($"Automation cannot listen on 127.0.0.1:{port}", game.Output);
        }
        finally
        {
            taken.Stop();
        }
    }

    /// <summary>
    /// Finds the one node with exactly this path. Single throws when there is none and also when
    /// two share the path, so a test cannot read the wrong node unnoticed.
    /// </summary>
    private static JsonObject Entry(JsonObject dump, string path) =>
        dump["nodes"]!.AsArray().Select(n => n!.AsObject()).Single(n => (string?)n["path"] == path);
}
