/*
 * Launches the game as a child process and drives its screens over a local TCP connection.
 * Starting reads the game's output until it names its port, then connects; after that a request is
 * one line of JSON, answered by one line. Taps and waits build on that exchange, and preparing an
 * install uses them to walk through registration and the tutorial. Replies are matched to requests
 * only by order, so calls on one instance must be awaited one after another. Disposing the
 * instance ends the process.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vantrel.Client.Account;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Startup.Bench;

/// <summary>The built game with its automation driver: started on a data folder, driven to a view, ended on dispose.</summary>
public sealed partial class SignedInGame : IDisposable
{
    private const string VIEWS = "Canvas/CanvasSafeArea/ViewsContainer/";
    private readonly TcpClient _client;
    private readonly StreamReader _reader;
    private readonly StreamWriter _writer;

    /// <summary>
    /// Takes ownership of both the process and the connection; Dispose releases them.
    /// </summary>
    private SignedInGame(Process process, TcpClient client)
    {
        Process = process;
        _client = client;
        var stream = client.GetStream();
        _reader = new StreamReader(stream, Encoding.UTF8);
        // No byte order mark precedes the first request, and auto-flush sends a request at once;
        // left in the buffer, it would keep SendAsync waiting for a reply.
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = true };
    }

    /// <summary>The game's process.</summary>
    public Process Process { get; }

    /// <summary>Makes <paramref name="dataFolder"/> an install whose player has registered and seen the tutorial, so the game starts on the main menu.</summary>
    public static async Task PrepareAsync(string game, string dataFolder)
    {
        // Disposed on return, so the game has ended before the caller changes the database in this
        // folder.
        using var running = await StartAsync(game, dataFolder);
        const string buttons = LoginOptionsView.BUTTONS_PANEL + "/";
        await running.WaitForViewAsync(ViewNames.LOGIN_OPTIONS_VIEW);
        await running.TapAsync(VIEWS + ViewNames.LOGIN_OPTIONS_VIEW + "/" + buttons + LoginOptionsView.REGISTER_BUTTON, ViewNames.REGISTER_VIEW);
        var form = VIEWS + ViewNames.REGISTER_VIEW + "/";
        await running.SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = form + RegisterView.USERNAME_INPUT, ["text"] = "Bank" });
        // Eight hex digits of a new GUID vary the address between runs.
        await running.SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = form + RegisterView.EMAIL_INPUT, ["text"] = "bank-" + Guid.NewGuid().ToString("N")[..8] + "@voorbeeld.nl" });
        await running.SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = form + RegisterView.PASSWORD_INPUT, ["text"] = "geheim123" });
        await running.SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = form + RegisterView.PASSWORD_REPEAT_INPUT, ["text"] = "geheim123" });
        // The inputs are addressed directly under the view, but this button sits inside the
        // content panel.
        await running.TapAsync(form + RegisterView.CONTENT_PANEL + "/" + RegisterView.REGISTER_BUTTON, ViewNames.TUTORIAL_VIEW);
        await running.TapAsync(VIEWS + ViewNames.TUTORIAL_VIEW + "/" + TutorialView.PLAY_BUTTON, ViewNames.MAIN_MENU_VIEW);
    }

    /// <summary>Starts the game on the data folder with the automation driver on a free port and connects to it.</summary>
    public static async Task<SignedInGame> StartAsync(string game, string dataFolder)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 leaves the choice of a free port to the system; the real number is read from the
        // output below.
        foreach (var argument in new[] { game, "--automation", "0", "--data-dir", dataFolder })
        {
            info.ArgumentList.Add(argument);
        }
        var process = Process.Start(info)!;
        // Both redirected streams must be drained, or the game would block once a pipe's buffer is
        // full.
        _ = process.StandardError.ReadToEndAsync();
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                _ = process.StandardOutput.ReadToEndAsync();
                var client = new TcpClient();
                await client.ConnectAsync(System.Net.IPAddress.Loopback, int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
                return new SignedInGame(process, client);
            }
        }
        throw new InvalidOperationException("The game ended before its automation driver listened.");
    }

    /// <summary>Waits until the view is shown and takes input.</summary>
    public async Task WaitForViewAsync(string view)
    {
        // A failed wait throws from SendAsync, so the polling below starts only after the driver
        // has reported success.
        await SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = view, ["timeout"] = 60 });
        // The show animation runs out before the screen takes input.
        for (var i = 0; i < 100; i++)
        {
            var dump = await SendAsync(new JsonObject { ["cmd"] = "dump" });
            // The view's own node must be active and some node below it interactable. The slash in
            // the second test keeps out views whose names merely begin the same, and a missing
            // property counts as false.
            if (dump["nodes"]!.AsArray().Any(n => (string?)n!["path"] == VIEWS + view && (bool?)n["active"] == true)
                && dump["nodes"]!.AsArray().Any(n => ((string?)n!["path"])?.StartsWith(VIEWS + view + "/", StringComparison.Ordinal) == true && (bool?)n["interactable"] == true))
            {
                return;
            }
            // At most 100 polls 50 ms apart, so about 5 s plus the time of the requests.
            await Task.Delay(50);
        }
    }

    /// <summary>Sends one automation request and returns its reply; a failed reply throws.</summary>
    public async Task<JsonObject> SendAsync(JsonObject request)
    {
        await _writer.WriteLineAsync(request.ToJsonString());
        // A closed connection gives a null line, which becomes an empty object; that has no "ok"
        // and so throws like a refused request.
        var reply = (JsonObject)JsonNode.Parse(await _reader.ReadLineAsync() ?? "{}")!;
        return (bool?)reply["ok"] == true ? reply : throw new InvalidOperationException(request.ToJsonString() + " -> " + reply.ToJsonString());
    }

    /// <summary>Ends the game.</summary>
    public void Dispose()
    {
        _client.Dispose();
        if (!Process.HasExited)
        {
            // Disposing a Process only releases its handle, so the game is killed first, children
            // included; waiting for the exit keeps it from still using the data folder when the
            // caller reopens or deletes it.
            Process.Kill(entireProcessTree: true);
            Process.WaitForExit();
        }
        Process.Dispose();
    }

    /// <summary>
    /// Returns only once the next view takes input, so taps can be chained without delays.
    /// </summary>
    private async Task TapAsync(string path, string nextView)
    {
        await SendAsync(new JsonObject { ["cmd"] = "tap", ["path"] = path });
        await WaitForViewAsync(nextView);
    }

    /// <summary>
    /// Group 1 is the port that StartAsync connects to.
    /// </summary>
    [GeneratedRegex(@"Automation listening on 127\.0\.0\.1:(\d+)")]
    private static partial Regex Listening();
}
