using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;

namespace Vantrel.Server.Wire;

/// <summary>Writes successful replies with the wire's JSON options.</summary>
public static class WireReply
{
    /// <summary>A 200 reply whose body is <paramref name="response"/> in wire JSON.</summary>
    public static JsonHttpResult<T> Ok<T>(T response)
        where T : Response => TypedResults.Json(response, WireJson.Options, WireHttp.JsonContentType);

    /// <summary>A 200 reply for calls whose reply carries nothing: the JSON object {}.</summary>
    public static JsonHttpResult<EmptyResponse> Empty() => Ok(new EmptyResponse());
}
