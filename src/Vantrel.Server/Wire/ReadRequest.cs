using System.Reflection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;

namespace Vantrel.Server.Wire;

/// <summary>
/// An endpoint parameter for a call that only reads: the request record and the caller it names, whose sign-in is checked
/// in the same round trip as the call's own reads (<see cref="SignInTokens.CheckWithAsync"/>), not here. Until that check
/// has passed nothing is known about the caller.
/// </summary>
/// <remarks>The caller is found as by <see cref="SignedInRequest{T}"/>.</remarks>
public sealed class ReadRequest<T>
    where T : Request
{
    private ReadRequest(T body, SignInClaim claim)
    {
        Body = body;
        Claim = claim;
    }

    /// <summary>The request record.</summary>
    public T Body { get; }

    /// <summary>Who the request says calls, still to be checked.</summary>
    public SignInClaim Claim { get; }

    /// <summary>Binds the parameter: reads the body and the caller it names (used by minimal APIs).</summary>
    public static async ValueTask<ReadRequest<T>?> BindAsync(HttpContext context, ParameterInfo parameter)
    {
        var body = await WireBody.ReadAsync<T>(context);
        return new ReadRequest<T>(body, CallerMember<T>.ClaimOf(body));
    }
}
