using System.Diagnostics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vantrel.Client.UI.Framework;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

public sealed partial class ShutdownWindowTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "vantrel-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    [WindowFact]
    public async Task ATerminationSignalClosesTheWindowAndStopsTheEmbeddedServer()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantrel.dll"));
        foreach (var argument in new[] { "--automation", "0", "--data-dir", _dataFolder })
        {
            info.ArgumentList.Add(argument);
        }

        using var game = Process.Start(info)!;
        try
        {
            var errors = game.StandardError.ReadToEndAsync();
            var port = await ReadPortAsync(game.StandardOutput);
            using (var client = await AutomationClient.ConnectAsync(port))
            {
                var shown = await client.SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = ViewNames.LOGIN_OPTIONS_VIEW, ["timeout"] = 30 });
                Assert.True((bool)shown["ok"]!, shown.ToJsonString());
            }

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            await game.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(30)).Token);
            Assert.Equal(0, game.ExitCode);
            var printed = await errors;
            Assert.DoesNotContain("Unhandled exception", printed, StringComparison.Ordinal);
            Assert.DoesNotContain("could not start", printed, StringComparison.Ordinal);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private static async Task<int> ReadPortAsync(StreamReader output)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await output.ReadLineAsync(limit.Token) is { } line)
        {
            if (PortLine().Match(line) is { Success: true } match)
            {
                // Keep reading so the game never blocks on a full output pipe.
                _ = output.ReadToEndAsync(CancellationToken.None);
                return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("The game ended without opening the automation port.");
    }

    [GeneratedRegex(@"Automation listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex PortLine();
}
