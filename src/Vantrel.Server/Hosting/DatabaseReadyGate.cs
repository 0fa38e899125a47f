namespace Vantrel.Server.Hosting;

/// <summary>Holds requests that arrive while the database is still made ready at start-up; when it cannot be, their connections are closed, as a server that never listened would.</summary>
public sealed class DatabaseReadyGate(RequestDelegate next, DatabaseReady database)
{
    /// <summary>Waits for the database, then passes the request on.</summary>
    public async Task InvokeAsync(HttpContext context)
    {
        if (!database.IsReady && !await database.WaitAsync(context.RequestAborted))
        {
            context.Abort();
            return;
        }
        await next(context);
    }
}
