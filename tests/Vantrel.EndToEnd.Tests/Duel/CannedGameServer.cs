using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vantrel.Protocol;

namespace Vantrel.EndToEnd.Tests.Duel;

/// <summary>A loopback HTTP server that answers each call path with the reply set for it (after its delay), for screens shown in fixed states.</summary>
public sealed class CannedGameServer : IAsyncDisposable
{
    private readonly ConcurrentDictionary<string, (string Body, TimeSpan Delay)> _replies = new(StringComparer.Ordinal);
    private readonly WebApplication _app;

    private CannedGameServer(WebApplication app) => _app = app;

    /// <summary>"http://127.0.0.1:port/".</summary>
    public string BaseAddress { get; private set; } = string.Empty;

    /// <summary>Starts the server on a free loopback port.</summary>
    public static async Task<CannedGameServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new CannedGameServer(app);
        app.MapPost("/{**path}", server.AnswerAsync);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = address.TrimEnd('/') + "/";
        return server;
    }

    /// <summary>Answers <paramref name="path"/> with <paramref name="response"/>, after <paramref name="delay"/> when given.</summary>
    public void Answer<T>(string path, T response, TimeSpan delay = default)
        where T : Response => _replies[path] = (WireJson.Serialize(response), delay);

    /// <inheritdoc/>
    public async ValueTask DisposeAsync() => await _app.DisposeAsync();

    private async Task AnswerAsync(HttpContext context, string path)
    {
        if (!_replies.TryGetValue(path, out var reply))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        await Task.Delay(reply.Delay);
        context.Response.ContentType = WireHttp.JsonContentType;
        await context.Response.WriteAsync(reply.Body);
    }
}
