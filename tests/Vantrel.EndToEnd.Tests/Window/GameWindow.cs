using System.Text.Json.Nodes;
using Vantrel.EndToEnd.Tests.Support;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>The game in a real window with its embedded server and a fresh data folder, driven over the automation socket the way a player goes.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>The path of the views below the scene root.</summary>
    public const string VIEWS = "Canvas/CanvasSafeArea/ViewsContainer/";

    private static readonly TimeSpan _LIMIT = TimeSpan.FromSeconds(30);

    private readonly GameProcess _game;
    private readonly AutomationClient _client;

    private GameWindow(GameProcess game, AutomationClient client, (int Width, int Height) size)
    {
        _game = game;
        _client = client;
        Size = size;
    }

    /// <summary>The window size in pixels.</summary>
    public (int Width, int Height) Size { get; }

    /// <summary>The data folder the game was given.</summary>
    public string DataFolder => _game.DataFolder;

    /// <summary>Everything the game printed, for failure messages.</summary>
    public string Output => _game.Output;

    /// <summary>Starts the game at the window size with the automation driver on a free port, on a fresh data folder or, to restart an install, on the given one; with its embedded server or the given one.</summary>
    public static Task<GameWindow> StartAsync(int width = 540, int height = 960, string? dataFolder = null, string? server = null)
    {
        string[] arguments = ["--automation", "0", "--window", width + "x" + height, .. server == null ? Array.Empty<string>() : ["--server", server]];
        return dataFolder == null
            ? _ConnectAsync(GameProcess.Start(arguments), width, height)
            : _ConnectAsync(GameProcess.StartIn(dataFolder, arguments), width, height);
    }

    /// <summary>Starts the game with extra environment variables (such as the embedded server's game settings) at the window size with the automation driver on a free port.</summary>
    public static Task<GameWindow> StartAsync(IReadOnlyDictionary<string, string> environment, int width = 540, int height = 960) =>
        _ConnectAsync(GameProcess.Start(environment.ToDictionary(e => e.Key, e => (string?)e.Value), "--automation", "0", "--window", width + "x" + height), width, height);

    /// <summary>Starts the game against a separate game server instead of an embedded one, with the automation driver on a free port.</summary>
    public static Task<GameWindow> StartOnServerAsync(string serverAddress, int width = 540, int height = 960) =>
        _ConnectAsync(GameProcess.Start("--server", serverAddress, "--automation", "0", "--window", width + "x" + height), width, height);

    private static async Task<GameWindow> _ConnectAsync(GameProcess game, int width, int height)
    {
        try
        {
            var client = await game.ConnectAsync(TimeSpan.FromSeconds(60));
            return new GameWindow(game, client, (width, height));
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Waits until the view is shown and its node at <paramref name="readyPath"/> takes input (the show animation is over).</summary>
    public async Task WaitForViewAsync(string viewName, string readyPath)
    {
        await SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = viewName, ["timeout"] = _LIMIT.TotalSeconds });
        var deadline = DateTime.UtcNow + _LIMIT;
        while (true)
        {
            var dump = await SendAsync(new JsonObject { ["cmd"] = "dump" });
            var node = dump["nodes"]!.AsArray().Select(n => n!.AsObject()).FirstOrDefault(n => (string?)n["path"] == VIEWS + viewName + "/" + readyPath);
            if (node != null && (bool?)node["interactable"] == true)
            {
                return;
            }

            Assert.True(DateTime.UtcNow < deadline, $"{viewName}/{readyPath} never took input.\n{Output}");
            await Task.Delay(50);
        }
    }

    /// <summary>Taps a node of a view and returns the path of the node the press reached, or null.</summary>
    public Task<string?> TapAsync(string viewName, string path) => TapPathAsync(VIEWS + viewName + "/" + path);

    /// <summary>Taps a node by its full path and returns the path of the node the press reached, or null.</summary>
    public async Task<string?> TapPathAsync(string path) => (string?)(await _TapAsync(path))["hit"];

    /// <summary>Taps a node by its full path and returns the path of the node the tap clicked (pressed and released on the same button), or null when it clicked nothing.</summary>
    public async Task<string?> ClickPathAsync(string path) => (string?)(await _TapAsync(path))["clicked"];

    /// <summary>Types into a field of a view and returns the field's text afterwards.</summary>
    public async Task<string?> TypeAsync(string viewName, string path, string text) =>
        (string?)(await SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = VIEWS + viewName + "/" + path, ["text"] = text }))["text"];

    /// <summary>Types into the input field at a full path (a prompt above the views) and returns the field's text afterwards.</summary>
    public async Task<string?> TypePathAsync(string path, string text) =>
        (string?)(await SendAsync(new JsonObject { ["cmd"] = "type", ["path"] = path, ["text"] = text }))["text"];

    /// <summary>Waits for a node by name anywhere in the scene.</summary>
    public Task WaitForNodeAsync(string name) => SendAsync(new JsonObject { ["cmd"] = "wait", ["name"] = name, ["timeout"] = _LIMIT.TotalSeconds });

    /// <summary>Presses keys as the keyboard would: typed characters and/or a named key.</summary>
    public Task KeysAsync(string text, string? key = null)
    {
        var request = new JsonObject { ["cmd"] = "keys", ["text"] = text };
        if (key != null)
        {
            request["key"] = key;
        }

        return SendAsync(request);
    }

    /// <summary>Every node of the scene as the driver dumps it.</summary>
    public async Task<IReadOnlyList<JsonObject>> NodesAsync() =>
        [.. (await SendAsync(new JsonObject { ["cmd"] = "dump" }))["nodes"]!.AsArray().Select(n => n!.AsObject())];

    /// <summary>How many frames the window has run and how many of them it drew.</summary>
    public async Task<(long Run, long Painted)> FramesAsync()
    {
        var reply = await SendAsync(new JsonObject { ["cmd"] = "frames" });
        return ((long)reply["run"]!, (long)reply["painted"]!);
    }

    /// <summary>Sends the back key.</summary>
    public Task BackAsync() => SendAsync(new JsonObject { ["cmd"] = "back" });

    /// <summary>The node of the scene dump at the full path, or null when there is none.</summary>
    public async Task<JsonObject?> NodeAsync(string path)
    {
        var dump = await SendAsync(new JsonObject { ["cmd"] = "dump" });
        return dump["nodes"]!.AsArray().Select(n => n!.AsObject()).FirstOrDefault(n => (string?)n["path"] == path);
    }

    /// <summary>The open message box's title, or null.</summary>
    public async Task<string?> DialogTitleAsync() => (string?)(await SendAsync(new JsonObject { ["cmd"] = "dump" }))["dialog"]?["title"];

    /// <summary>Presses a button of the open message box.</summary>
    public Task ChooseAsync(int button) => SendAsync(new JsonObject { ["cmd"] = "choose", ["button"] = button });

    /// <summary>Takes a screenshot, keeps it as an artefact named after the screen and the window size, and returns its pixel size.</summary>
    public async Task<(int Width, int Height)> ScreenshotAsync(string screenName) => Png.Size(await ScreenshotPngAsync(screenName));

    /// <summary>Takes a screenshot, keeps it as an artefact named after the feature, the screen and the window size, and returns the PNG.</summary>
    public async Task<byte[]> ScreenshotPngAsync(string screenName, string feature = "account")
    {
        // Buttons cross-fade out of their locked tint for a moment after input is unlocked.
        await Task.Delay(300);
        var shot = await SendAsync(new JsonObject { ["cmd"] = "screenshot" });
        var png = Convert.FromBase64String((string)shot["png"]!);
        await File.WriteAllBytesAsync(Artifacts.PathFor($"{feature}-{screenName}-{Size.Width}x{Size.Height}.png"), png);
        return png;
    }

    /// <summary>Closes the connection and ends the game.</summary>
    public void Dispose()
    {
        _client.Dispose();
        _game.Dispose();
    }

    private Task<JsonObject> _TapAsync(string path) => SendAsync(new JsonObject { ["cmd"] = "tap", ["path"] = path });

    private async Task<JsonObject> SendAsync(JsonObject request)
    {
        var reply = await _client.SendAsync(request, _LIMIT + TimeSpan.FromSeconds(10));
        Assert.True((bool)reply["ok"]!, request.ToJsonString() + " -> " + reply.ToJsonString() + "\n" + Output);
        return reply;
    }
}
