using System.Reflection;

namespace Vantrel.Server.Wire;

/// <summary>An endpoint parameter holding a request record read by <see cref="WireBody"/>, for calls made before sign-in.</summary>
public sealed class WireRequest<T>
    where T : class
{
    private WireRequest(T body)
    {
        Body = body;
    }

    /// <summary>The request record.</summary>
    public T Body { get; }

    /// <summary>Binds the parameter from the request body (used by minimal APIs).</summary>
    public static async ValueTask<WireRequest<T>?> BindAsync(HttpContext context, ParameterInfo parameter)
    {
        return new WireRequest<T>(await WireBody.ReadAsync<T>(context));
    }
}
