using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Wire;

/// <summary>Turns player errors and every unhandled failure into an HTTP 555 reply with a Dutch <see cref="Error"/>; never a stack trace.</summary>
public sealed class WireErrorMiddleware(RequestDelegate next, ILogger<WireErrorMiddleware> logger)
{
    /// <summary>Runs the rest of the pipeline and replaces a failure by its error reply.</summary>
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (PlayerErrorException error)
        {
            await WriteAsync(context, error.Error);
        }
        catch (BadHttpRequestException error)
        {
            // Kestrel's own limits (body size, malformed framing) come through here.
            var reply = error.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? PlayerErrors.TooLarge()
                : PlayerErrors.UnreadableRequest();
            await WriteAsync(context, reply);
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested)
        {
            // The caller went away, and whatever that broke (a cancelled statement, a closed stream) is no fault of the
            // server: there is nobody to answer and nothing to log as an error.
        }
        catch (Exception error) when (DatabaseBusy.Is(error))
        {
            // Overload, not a fault: the player is told to try again in a moment, and the operator sees how often it happens.
            logger.LogWarning("Database busy on {Endpoint}: {ExceptionType}: {ExceptionMessage}",
                RequestLogging.EndpointName(context), error.GetType().FullName, error.Message);
            await WriteAsync(context, PlayerErrors.Busy());
        }
        catch (Exception error)
        {
            // Only the type and message: request bodies, tokens and passwords never reach the log.
            logger.LogError("Unhandled {ExceptionType} on {Endpoint}: {ExceptionMessage}",
                error.GetType().FullName, RequestLogging.EndpointName(context), error.Message);
            await WriteAsync(context, PlayerErrors.Unexpected());
        }
    }

    /// <summary>Writes <paramref name="error"/> as a 555 reply, unless the reply has already begun.</summary>
    public static async Task WriteAsync(HttpContext context, Error error)
    {
        if (context.Response.HasStarted)
        {
            context.Features.Get<IHttpResponseBodyFeature>()?.Stream.Close();
            return;
        }
        context.Response.Clear();
        context.Response.StatusCode = WireHttp.BackendErrorStatusCode;
        context.Response.ContentType = WireHttp.JsonContentType;
        await JsonSerializer.SerializeAsync(context.Response.Body, error, WireJson.Options, context.RequestAborted);
    }
}
