/*
 * Maps the account routes onto a route group and answers each with a small handler that unwraps
 * the request, hands the work to a service and wraps the outcome with WireReply. Sign-in,
 * registration, password reset and sign-out take a WireRequest, while profile change and removal
 * take an AuthenticatedRequest and act on its Player. Sign-out goes straight to SignInTokens and
 * confirmation to EmailConfirmations; the other handlers call AccountService. The confirmation
 * route is the one GET and answers with HTML instead of a wire reply.
 */
using Microsoft.AspNetCore.Http.HttpResults;
using Vantrel.Protocol;
using Vantrel.Server.Hosting;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Accounts;

/// <summary>The account calls: sign-in, registration, profile change, password reset and removal.</summary>
public static class AccountsApi
{
    /// <summary>Maps the account paths on <paramref name="group"/>.</summary>
    public static RouteGroupBuilder MapAccountsApi(this RouteGroupBuilder group)
    {
        group.MapPost(Endpoints.Login, LoginAsync);
        group.MapPost(Endpoints.Register, RegisterAsync).RequireRateLimiting(RequestRateLimits.Registration);
        group.MapPost(Endpoints.UpdateProfile, UpdateProfileAsync);
        group.MapPost(Endpoints.ForgotPassword, ForgotPassword).RequireRateLimiting(RequestRateLimits.PasswordReset);
        group.MapPost(Endpoints.DeleteProfile, DeleteProfileAsync);
        group.MapPost(Endpoints.Logout, LogoutAsync);
        // Shares PathPrefix with the links that EmailConfirmations.SendAsync mails, so route and
        // link change together; a new prefix breaks links already mailed, which otherwise work for
        // seven days.
        group.MapGet(EmailConfirmations.PathPrefix + "{code}", ConfirmEmailAsync);
        return group;
    }

    private static async Task<JsonHttpResult<LoginResponse>> LoginAsync(WireRequest<LoginRequest> request,
        AccountService accounts, HttpContext context, CancellationToken cancellationToken)
    {
        var user = await accounts.LoginAsync(request.Body.User, RequestRateLimits.CallerAddress(context), cancellationToken);
        return WireReply.Ok(new LoginResponse { User = user });
    }

    private static async Task<JsonHttpResult<RegisterResponse>> RegisterAsync(WireRequest<RegisterRequest> request,
        AccountService accounts, ServerOptions options, HttpContext context, CancellationToken cancellationToken)
    {
        // A confirmation link is the base address, "account/confirm/" and the code joined without
        // a separator, so the base has to end in a slash.
        var user = await accounts.RegisterAsync(request.Body.User, PublicAddress.Base(context, options), cancellationToken);
        return WireReply.Ok(new RegisterResponse { User = user });
    }

    private static async Task<JsonHttpResult<UpdateProfileResponse>> UpdateProfileAsync(
        AuthenticatedRequest<UpdateProfileRequest> request, AccountService accounts, ServerOptions options, HttpContext context,
        CancellationToken cancellationToken)
    {
        // The account to change comes from the authenticated request, and the body supplies only
        // the new values; an ID inside UpdatedUser does not select the account here.
        var user = await accounts.UpdateProfileAsync(request.Player, request.Body.UpdatedUser, PublicAddress.Base(context, options),
            cancellationToken);
        return WireReply.Ok(new UpdateProfileResponse { UpdatedUser = user });
    }

    private static JsonHttpResult<EmptyResponse> ForgotPassword(WireRequest<ForgotPasswordRequest> request, AccountService accounts)
    {
        // The reply is built without any result from this call, so its body cannot tell the caller
        // whether the address belongs to an account.
        accounts.ForgotPassword(request.Body.Email);
        return WireReply.Empty();
    }

    // Signing out always succeeds: a token that is already unknown has nothing left to revoke.
    private static async Task<JsonHttpResult<EmptyResponse>> LogoutAsync(WireRequest<LogoutRequest> request, SignInTokens tokens,
        CancellationToken cancellationToken)
    {
        // A body without a user revokes nothing and still gets the empty reply.
        if (request.Body.User is { } user)
        {
            await tokens.RevokeAsync(user.ID, user.Token, cancellationToken);
        }
        return WireReply.Empty();
    }

    // Opened from the mail in a browser, so the answer is a small Dutch page.
    private static async Task<ContentHttpResult> ConfirmEmailAsync(string code, EmailConfirmations confirmations,
        CancellationToken cancellationToken) =>
        await confirmations.ConfirmAsync(code, cancellationToken)
            ? ConfirmationPage("E-mailadres bevestigd", "Je e-mailadres is bevestigd. Je kunt dit venster sluiten.", StatusCodes.Status200OK)
            : ConfirmationPage("Link ongeldig", "Deze bevestigingslink is ongeldig, al gebruikt of verlopen.", StatusCodes.Status404NotFound);

    /// <summary>
    /// Title and text go into the markup without HTML encoding, so pass only fixed texts, as both
    /// calls do.
    /// </summary>
    private static ContentHttpResult ConfirmationPage(string title, string text, int status) => TypedResults.Content(
        $"<!DOCTYPE html><html lang=\"nl\"><head><meta charset=\"utf-8\"><title>{title}</title></head><body><h1>{title}</h1><p>{text}</p></body></html>",
        "text/html; charset=utf-8", System.Text.Encoding.UTF8, status);

    private static async Task<JsonHttpResult<EmptyResponse>> DeleteProfileAsync(AuthenticatedRequest<DeleteProfileRequest> request,
        AccountService accounts, CancellationToken cancellationToken)
    {
        await accounts.DeleteAsync(request.Player, cancellationToken);
        return WireReply.Empty();
    }
}
