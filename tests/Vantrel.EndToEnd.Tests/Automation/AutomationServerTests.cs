/*
 * Talks to the automation server over real TCP connections, with a small handler in place of the
 * driver. The server is given port 0 and the tests connect to the port it reports. Lines holding a
 * JSON object must reach the handler and be answered, while other input must close the connection.
 * A null from ReadLine means the server closed without a reply, and the handler count shows that
 * nothing got through.
 */
using System.Net.Sockets;
using System.Text;
using Vantrel.Engine.Raylib.Automation;

namespace Vantrel.EndToEnd.Tests.Automation;

public sealed class AutomationServerTests
{
    /// <summary>
    /// The caller disposes the client, which closes the stream with it.
    /// </summary>
    private static async Task<(TcpClient Client, NetworkStream Stream)> Connect(AutomationServer server)
    {
        var client = new TcpClient();
        await client.ConnectAsync(System.Net.IPAddress.Loopback, server.Port);
        return (client, client.GetStream());
    }

    /// <summary>
    /// The reader may take in more than one line from the stream, so use this once per connection.
    /// The stream stays open afterwards, and a server that stays silent fails the test after ten
    /// seconds.
    /// </summary>
    private static async Task<string?> ReadLine(NetworkStream stream)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, leaveOpen: true);
        return await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task EachLineIsHandedOverAndAnsweredOnItsOwnLine()
    {
        using var server = new AutomationServer(0, line => Task.FromResult($"echo {line}"));
        var (client, stream) = await Connect(server);
        using (client)
        {
            // Ends in CR LF, and neither character may show up in the echoed line.
            await stream.WriteAsync("{\"cmd\":\"dump\"}\r\n"u8.ToArray());

            Assert.Equal("echo {\"cmd\":\"dump\"}", await ReadLine(stream));
        }
    }

    [Fact]
    public async Task ALineSplitOverSeveralWritesIsReadWhole()
    {
        using var server = new AutomationServer(0, line => Task.FromResult($"echo {line}"));
        var (client, stream) = await Connect(server);
        using (client)
        {
            await stream.WriteAsync("{\"cmd\":"u8.ToArray());
            await stream.FlushAsync();
            // The pause makes it likely that the halves arrive in separate reads, so the server
            // has to keep the first one until the line break comes.
            await Task.Delay(50);
            await stream.WriteAsync("\"Één\"}\n"u8.ToArray());

            Assert.Equal("echo {\"cmd\":\"Één\"}", await ReadLine(stream));
        }
    }

    [Fact]
    public async Task AnOverlongLineClosesTheConnectionWithoutReachingTheHandler()
    {
        var handled = 0;
        using var server = new AutomationServer(0, line =>
        {
            // The handler can run on another thread than the test, hence the atomic count.
            Interlocked.Increment(ref handled);
            return Task.FromResult("ok");
        });
        var (client, stream) = await Connect(server);
        using (client)
        {
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'a');
            try
            {
                // Sends more than the longest allowed line without a single line break, so only
                // the length can make the server give up.
                for (var sent = 0; sent <= AutomationServer.MaxLineLength + chunk.Length; sent += chunk.Length)
                {
                    await stream.WriteAsync(chunk);
                }
            }
            catch (IOException)
            {
                // The server may close while the rest is still being sent.
            }

            Assert.Null(await ReadLine(stream));
            Assert.Equal(0, handled);
        }
    }

    [Theory]
    [InlineData("GET / HTTP/1.1")]
    [InlineData("POST /?x=1 HTTP/1.1")]
    [InlineData("Host: 127.0.0.1")]
    [InlineData("[\"tap\"]")]
    [InlineData("\"tekst\"")]
    [InlineData("{\"cmd\":")]
    public async Task ALineThatIsNotAJsonObjectClosesTheConnectionBeforeTheNextLine(string first)
    {
        var handled = 0;
        using var server = new AutomationServer(0, line =>
        {
            Interlocked.Increment(ref handled);
            return Task.FromResult("ok");
        });
        var (client, stream) = await Connect(server);
        using (client)
        {
            // Both lines go out in one write, so the valid command is already on its way when the
            // first line is refused and still must not be handled.
            await stream.WriteAsync(Encoding.UTF8.GetBytes(first + "\r\n{\"cmd\":\"dump\"}\n"));

            Assert.Null(await ReadLine(stream));
            Assert.Equal(0, handled);
        }
    }

    [Fact]
    public async Task AnHttpRequestCarryingAJsonLineNeverReachesTheHandler()
    {
        var handled = 0;
        using var server = new AutomationServer(0, line =>
        {
            Interlocked.Increment(ref handled);
            return Task.FromResult("ok");
        });
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // The body alone would be a valid command line. It is never reached, because the HTTP
        // request line before it already closes the connection, which the client sees as a failed
        // request.
        using var body = new StringContent("{\"cmd\":\"tap\",\"path\":\"PlayButton\"}\n", Encoding.UTF8, "text/plain");

        // What a web page's form or fetch would send to the port.
        await Assert.ThrowsAsync<HttpRequestException>(() => http.PostAsync($"http://127.0.0.1:{server.Port}/", body));

        Assert.Equal(0, handled);
    }

    [Fact]
    public async Task TheServerListensOnLoopbackOnly()
    {
        using var server = new AutomationServer(0, line => Task.FromResult(line));

        var listeners = System.Net.NetworkInformation.IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners();

        // Needed next to the check below, which would also pass if the port were not in the
        // system's list at all.
        Assert.Contains(listeners, e => e.Port == server.Port && System.Net.IPAddress.IsLoopback(e.Address));
        Assert.DoesNotContain(listeners, e => e.Port == server.Port && !System.Net.IPAddress.IsLoopback(e.Address));
        await Task.CompletedTask;
    }
}
