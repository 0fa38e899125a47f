using System.Collections;
using System.Text.Json;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Net;

/// <summary>The one call pattern of every server operation: build, send, wait, classify, release, act.</summary>
public static class ServerCall
{
    /// <summary>Starts (and returns), on the manager's own component, a routine that POSTs <paramref name="request"/> to <paramref name="path"/> and hands the decoded reply to <paramref name="onResponse"/>; on failure it ends after the error was reported.</summary>
    /// <remarks>A body that is not the expected record ends the routine without a message; the loading indicator's time-out then reports it.
    /// Stopping the routine, however that happens, also cancels its transfer, which then ends without a word.</remarks>
    public static Routine Start<TRequest, TResponse>(Component manager, TRequest request, string path, Action<TResponse> onResponse)
        where TRequest : Request
        where TResponse : Response, new()
    {
        return StartRoutine(manager, Run(request, path, onResponse));
    }

    /// <summary>Starts, on <paramref name="owner"/>, a routine that carries server calls or transfers of its own (nesting <see cref="Run"/>), recorded like the calls of <see cref="Start"/> so <see cref="StopAll"/> stops it too.</summary>
    public static Routine StartRoutine(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return ServerCallRoutines.Instance.Add(owner.StartRoutine(routine));
    }

    /// <summary>Stops every call and transfer routine this engine's client started and still runs; their transfers are cancelled and nothing acts on their replies.</summary>
    public static void StopAll() => ServerCallRoutines.Instance.StopAll();

    /// <summary>The routine of <see cref="Start"/>, for callers that nest it in a routine of their own.</summary>
    public static IEnumerator Run<TRequest, TResponse>(TRequest request, string path, Action<TResponse> onResponse)
        where TRequest : Request
        where TResponse : Response, new()
    {
        using var www = WebUtils.PreparePostRequest(request, path);
        yield return www.SendWebRequest();
        TResponse? response;
        try
        {
            response = ErrorManager.Instance.GetResponseOrHandleError<TResponse>(www);
        }
        catch (JsonException)
        {
            // A reply that is not the expected record ends the call quietly; an input lock taken
            // for it stays until the loading indicator reports the time-out.
            yield break;
        }

        if (response != null)
        {
            onResponse(response);
        }
    }
}
