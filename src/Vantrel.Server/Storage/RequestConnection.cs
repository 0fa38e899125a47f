using Microsoft.EntityFrameworkCore;

namespace Vantrel.Server.Storage;

/// <summary>
/// Keeps one database connection open for the whole of a game call. Left to itself the context opens and closes a
/// connection around every statement: a pool round trip each time, and on PostgreSQL a session reset each time.
/// </summary>
public sealed class RequestConnection(RequestDelegate next)
{
    /// <summary>Opens the request's connection for every POST (all game calls), runs the rest of the pipeline and closes it.</summary>
    public async Task InvokeAsync(HttpContext context)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            await next(context);
            return;
        }
        var db = context.RequestServices.GetRequiredService<VantrelDb>();
        if (context.RequestServices.GetService<SqliteConnectionSetup>() is { } sqlite)
        {
            sqlite.KeepOpen(db);
            await next(context);
            return;
        }
        await db.Database.OpenConnectionAsync(context.RequestAborted);
        try
        {
            await next(context);
        }
        finally
        {
            await db.Database.CloseConnectionAsync();
        }
    }

    /// <summary>Hands the request's connection back before a long wait that reads nothing more (a change stream).</summary>
    public static async Task ReleaseAsync(VantrelDb db)
    {
        await db.Database.CloseConnectionAsync();
        // A SQLite connection kept with its context is not the context's to close; it is opened again on the next call.
        await db.Database.GetDbConnection().CloseAsync();
    }
}
