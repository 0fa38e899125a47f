using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Vantrel.Engine.Raylib.Automation;

/// <summary>Carries automation request lines from loopback TCP connections to a handler and its replies back; a line that is not a JSON object closes its connection.</summary>
public sealed class AutomationServer : IDisposable
{
    /// <summary>The longest request line accepted; a longer one closes the connection.</summary>
    public const int MaxLineLength = 1 << 20;

    private readonly TcpListener _listener;
    private readonly Func<string, Task<string>> _handle;
    private readonly CancellationTokenSource _stop = new();

    /// <summary>Starts listening on 127.0.0.1 at the port (0 picks a free one) and serving connections in the background.</summary>
    public AutomationServer(int port, Func<string, Task<string>> handle)
    {
        _handle = handle;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptLoopAsync();
    }

    /// <summary>The port actually listened on.</summary>
    public int Port { get; }

    private async Task AcceptLoopAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new LineReader(stream, MaxLineLength);
                var writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n", AutoFlush = true };
                while (await reader.ReadLineAsync(_stop.Token).ConfigureAwait(false) is { } line)
                {
                    if (line.Length == 0)
                    {
                        continue;
                    }
                    // A browser page can reach loopback ports: its HTTP request line, headers or a form field are never
                    // a JSON object, so the first line that is not ends the connection before anything in it is read.
                    if (!IsJsonObject(line))
                    {
                        return;
                    }
                    var reply = await _handle(line).ConfigureAwait(false);
                    await writer.WriteLineAsync(reply).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException or InvalidDataException)
            {
                // The peer went away, sent an over-long line or the server is stopping: the connection just ends.
            }
        }
    }

    private static bool IsJsonObject(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Stops listening and ends every connection.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}
