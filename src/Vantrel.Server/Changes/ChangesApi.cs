using System.Text;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.EntityFrameworkCore;
using Vantrel.Protocol;
using Vantrel.Server.Storage;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Changes;

/// <summary>The change stream: a long-lived reply of server-sent events telling the signed-in player that the game list changed.</summary>
public static class ChangesApi
{
    /// <summary>How often a comment line is sent on a quiet stream, so proxies keep it open and a dead peer is noticed.</summary>
    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(20);

    private static readonly byte[] Opened = Encoding.UTF8.GetBytes(": open\n\n");
    private static readonly byte[] Heartbeat = Encoding.UTF8.GetBytes(": ping\n\n");

    /// <summary>Maps the stream's path on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapChangesApi(this RouteGroupBuilder group)
    {
        group.MapPost(ChangeStreamEndpoints.Stream, StreamAsync);
        return group;
    }

    private static async Task<EmptyHttpResult> StreamAsync(AuthenticatedRequest<ChangeStreamRequest> request, HttpContext context,
        ChangeHub hub, VantrelDb db, IHostApplicationLifetime lifetime, CancellationToken cancellationToken)
    {
        // The stream reads nothing more from the database: its connection goes back to the pool at once (the one a
        // call keeps open would otherwise be held for hours by every open stream), and so does what it tracked.
        db.ChangeTracker.Clear();
        await RequestConnection.ReleaseAsync(db);
        // Ends when the player goes, or when the server stops (which would otherwise wait for every stream to end).
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, lifetime.ApplicationStopping);
        using var subscription = hub.Subscribe(request.Account.Id);
        var response = context.Response;
        response.ContentType = ChangeStreamEndpoints.EventStreamContentType;
        response.Headers.CacheControl = "no-cache";
        // Proxies that buffer replies (nginx) would hold notices back.
        response.Headers["X-Accel-Buffering"] = "no";
        try
        {
            await response.Body.WriteAsync(Opened, ending.Token);
            await response.Body.FlushAsync(ending.Token);
            while (true)
            {
                using var quiet = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
                quiet.CancelAfter(HeartbeatInterval);
                IReadOnlyList<int>? roomIds = null;
                try
                {
                    roomIds = await subscription.Reader.ReadAsync(quiet.Token);
                }
                catch (OperationCanceledException) when (!ending.IsCancellationRequested)
                {
                }
                await response.Body.WriteAsync(roomIds is null ? Heartbeat : EventOf(roomIds), ending.Token);
                await response.Body.FlushAsync(ending.Token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException)
        {
            // The player went or the server stops: nothing more to write.
        }
        return TypedResults.Empty;
    }

    private static byte[] EventOf(IReadOnlyList<int> roomIds)
    {
        var data = WireJson.Serialize(new ChangeStreamNotice { RoomIds = [.. roomIds] });
        return Encoding.UTF8.GetBytes("event: " + ChangeStreamEndpoints.ChangeEvent + "\ndata: " + data + "\n\n");
    }
}
