using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Vantrel.Load.Bench;

/// <summary>Adds a path to the server under test that answers at once, as the baseline the game calls are compared with.</summary>
public sealed class NoOpEndpoint : IStartupFilter
{
    /// <summary>The no-op path.</summary>
    public const string PATH = "bench/noop";

    /// <summary>Answers the no-op path with an empty JSON object before the server's own pipeline.</summary>
    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use(async (context, following) =>
        {
            if (context.Request.Path.Equals("/" + PATH, StringComparison.Ordinal))
            {
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync("{}");
                return;
            }
            await following(context);
        });
        next(app);
    };
}
