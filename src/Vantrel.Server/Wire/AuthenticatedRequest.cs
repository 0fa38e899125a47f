using System.Reflection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;

namespace Vantrel.Server.Wire;

/// <summary>An endpoint parameter holding a request record whose <see cref="User"/> has been signed in by ID and token, with the account tracked for change.</summary>
/// <remarks>The caller is found as by <see cref="SignedInRequest{T}"/>.</remarks>
public sealed class AuthenticatedRequest<T>
    where T : Request
{
    private AuthenticatedRequest(T body, SignedInPlayer player)
    {
        Body = body;
        Player = player;
    }

    /// <summary>The request record.</summary>
    public T Body { get; }

    /// <summary>The signed-in account and the sign-in (device) it used.</summary>
    public SignedInPlayer Player { get; }

    /// <summary>The signed-in account.</summary>
    public Account Account => Player.Account;

    /// <summary>Binds the parameter: reads the body, checks the caller, then loads the account and sign-in (used by minimal APIs).</summary>
    public static async ValueTask<AuthenticatedRequest<T>?> BindAsync(HttpContext context, ParameterInfo parameter)
    {
        var signedIn = (await SignedInRequest<T>.BindAsync(context, parameter))!;
        var player = await context.RequestServices.GetRequiredService<SignInTokens>().LoadAsync(signedIn.Caller, context.RequestAborted);
        return new AuthenticatedRequest<T>(signedIn.Body, player);
    }
}
