using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

/// <summary>The account calls: sign-in, registration, profile change, password reset and removal.</summary>
public static class AccountsApi
{
    /// <summary>Maps the account paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapAccountsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.Login, LoginAsync);
        group.MapPost(Endpoints.Register, RegisterAsync);
        group.MapPost(Endpoints.UpdateProfile, UpdateProfileAsync);
        group.MapPost(Endpoints.ForgotPassword, ForgotPasswordAsync);
        group.MapPost(Endpoints.DeleteProfile, DeleteProfileAsync);
        return group;
    }

    /// <summary>The caller's network address as the rate limits see it.</summary>
    public static string CallerAddress(HttpContext context) =>
        context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static async Task<JsonHttpResult<LoginResponse>> LoginAsync(WireRequest<LoginRequest> request,
        AccountService accounts, HttpContext context, CancellationToken cancellationToken)
    {
        var user = await accounts.LoginAsync(request.Body.User, CallerAddress(context), cancellationToken);
        return WireReply.Ok(new LoginResponse { User = user });
    }

    private static async Task<JsonHttpResult<RegisterResponse>> RegisterAsync(WireRequest<RegisterRequest> request,
        AccountService accounts, CancellationToken cancellationToken)
    {
        var user = await accounts.RegisterAsync(request.Body.User, cancellationToken);
        return WireReply.Ok(new RegisterResponse { User = user });
    }

    private static async Task<JsonHttpResult<UpdateProfileResponse>> UpdateProfileAsync(
        AuthenticatedRequest<UpdateProfileRequest> request, AccountService accounts, CancellationToken cancellationToken)
    {
        var user = await accounts.UpdateProfileAsync(request.Player, request.Body.UpdatedUser, cancellationToken);
        return WireReply.Ok(new UpdateProfileResponse { UpdatedUser = user });
    }

    private static async Task<JsonHttpResult<EmptyResponse>> ForgotPasswordAsync(WireRequest<ForgotPasswordRequest> request,
        AccountService accounts, CancellationToken cancellationToken)
    {
        await accounts.ForgotPasswordAsync(request.Body.Email, cancellationToken);
        return WireReply.Empty();
    }

    private static async Task<JsonHttpResult<EmptyResponse>> DeleteProfileAsync(AuthenticatedRequest<DeleteProfileRequest> request,
        AccountService accounts, CancellationToken cancellationToken)
    {
        await accounts.DeleteAsync(request.Player, cancellationToken);
        return WireReply.Empty();
    }
}
