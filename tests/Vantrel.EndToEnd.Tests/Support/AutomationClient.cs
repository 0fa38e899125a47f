using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>A test's end of the automation socket: sends one JSON request line and reads one reply line.</summary>
public sealed class AutomationClient : IDisposable
{
    private readonly TcpClient _client;
    private readonly StreamReader _reader;
    private readonly StreamWriter _writer;
    private readonly GameProcess? _game;

    private AutomationClient(TcpClient client, GameProcess? game)
    {
        _client = client;
        _game = game;
        var stream = client.GetStream();
        _reader = new StreamReader(stream, Encoding.UTF8);
        _writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = true };
    }

    /// <summary>Connects to the driver on 127.0.0.1; with <paramref name="game"/>, a wait fails at once when that game dies.</summary>
    public static async Task<AutomationClient> ConnectAsync(int port, GameProcess? game = null)
    {
        var client = new TcpClient();
        await client.ConnectAsync(System.Net.IPAddress.Loopback, port);
        return new AutomationClient(client, game);
    }

    // How long a reply may take beyond the wait the request itself asks the game for (a loaded machine is slow).
    private static readonly TimeSpan _REPLY_MARGIN = TimeSpan.FromSeconds(20);

    /// <summary>Sends a request and returns the parsed reply; without <paramref name="timeout"/> it waits for the request's own "timeout" plus a margin.</summary>
    public async Task<JsonObject> SendAsync(JsonObject request, TimeSpan? timeout = null)
    {
        var text = request.ToJsonString();
        var asked = request["timeout"] is JsonValue seconds ? TimeSpan.FromSeconds(double.Parse(seconds.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture)) : TimeSpan.Zero;
        var limit = timeout ?? asked + _REPLY_MARGIN;
        string? line;
        try
        {
            await _writer.WriteLineAsync(text);
            var reply = _reader.ReadLineAsync();
            line = _game == null ? await reply.WaitAsync(limit) : await _game.WhileRunningAsync(reply, limit, "answering " + text);
        }
        catch (IOException) when (_game != null)
        {
            // The connection broke: the game is going or gone.
            await _game.FailIfEndingAsync("answering " + text);
            throw;
        }
        if (line == null && _game != null)
        {
            await _game.FailIfEndingAsync("answering " + text);
        }
        Assert.NotNull(line);
        return (JsonObject)JsonNode.Parse(line)!;
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        _reader.Dispose();
        _writer.Dispose();
        _client.Dispose();
    }
}
