/*
 * Plays the server side of just enough SMTP for a client to hand over mail. The constructor starts
 * listening and leaves an accept loop running in the background, which gives each connection its
 * own unawaited task. Those tasks add finished mails to a shared concurrent queue, so a test can
 * read it while connections are still open.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantrel.Server.Tests.Support;

/// <summary>A minimal SMTP relay on 127.0.0.1 that accepts every mail and keeps its envelope and data.</summary>
public sealed class FakeSmtpRelay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<(string Recipient, string Data)> _mails = new();

    /// <summary>Starts listening on a free port.</summary>
    public FakeSmtpRelay()
    {
        // Port 0 lets the system pick a free port, so the real number is known only after this
        // call.
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>The port the relay listens on.</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Every mail received: the RCPT TO address and the DATA text.</summary>
    public IReadOnlyCollection<(string Recipient, string Data)> Mails => _mails;

    /// <inheritdoc />
    public void Dispose()
    {
        // Cancelling first means the filter in AcceptAsync already sees the stop when the pending
        // accept fails.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                // The filter checks the token, not the exception type, because a cancelled accept
                // and a stopped listener can fail differently.
                return;
            }
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        await using var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII);
        await using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
        await writer.WriteLineAsync("220 fake relay ready");
        var recipient = "";
        while (await reader.ReadLineAsync() is { } line)
        {
            // Shorter lines are taken whole, since slicing four characters from them would throw.
            var command = line.Length >= 4 ? line[..4].ToUpperInvariant() : line.ToUpperInvariant();
            switch (command)
            {
                case "EHLO":
                    await writer.WriteLineAsync("250 fake relay");
                    break;
                case "RCPT":
                    recipient = line[(line.IndexOf('<') + 1)..line.IndexOf('>')];
                    await writer.WriteLineAsync("250 ok");
                    break;
                case "DATA":
                    await writer.WriteLineAsync("354 go ahead");
                    var data = new StringBuilder();
                    while (await reader.ReadLineAsync() is { } dataLine && dataLine != ".")
                    {
                        data.AppendLine(dataLine);
                    }
                    // Queued before the reply, so a client that has read "250 queued" can already
                    // find its mail here.
                    _mails.Enqueue((recipient, data.ToString()));
                    await writer.WriteLineAsync("250 queued");
                    break;
                case "QUIT":
                    await writer.WriteLineAsync("221 bye");
                    return;
                default:
                    await writer.WriteLineAsync("250 ok");
                    break;
            }
        }
    }
}
