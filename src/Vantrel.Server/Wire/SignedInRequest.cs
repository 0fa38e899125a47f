using System.Reflection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;

namespace Vantrel.Server.Wire;

/// <summary>
/// An endpoint parameter holding a request record whose <see cref="User"/> has been signed in by ID and token, for calls
/// that only need to know who calls: nothing is tracked for change (<see cref="AuthenticatedRequest{T}"/> tracks the account).
/// </summary>
/// <remarks>The caller is the request's <c>User</c> member, or its <c>CurrentUser</c> member where the record names two players.</remarks>
public sealed class SignedInRequest<T>
    where T : Request
{
    private SignedInRequest(T body, SignedInCaller caller)
    {
        Body = body;
        Caller = caller;
    }

    /// <summary>The request record.</summary>
    public T Body { get; }

    /// <summary>The signed-in caller.</summary>
    public SignedInCaller Caller { get; }

    /// <summary>Binds the parameter: reads the body, then checks the caller's sign-in (used by minimal APIs).</summary>
    public static async ValueTask<SignedInRequest<T>?> BindAsync(HttpContext context, ParameterInfo parameter)
    {
        var body = await WireBody.ReadAsync<T>(context);
        var claim = CallerMember<T>.ClaimOf(body);
        var tokens = context.RequestServices.GetRequiredService<SignInTokens>();
        var signedIn = await tokens.CheckAsync(claim, context.RequestAborted) ?? throw new PlayerErrorException(PlayerErrors.SignedOut());
        return new SignedInRequest<T>(body, signedIn);
    }
}
