using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Vantrel.Protocol;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Hosting;

/// <summary>The per-address request limits of the calls anyone can make without signing in (ASP.NET Core's rate limiting, per instance); a refused call gets the 555 "Te veel verzoeken".</summary>
public static class RequestRateLimits
{
    /// <summary>Policy of "api/user/register".</summary>
    public const string Registration = "registration";

    /// <summary>Policy of "api/user/forgotpassword".</summary>
    public const string PasswordReset = "password-reset";

    /// <summary>Policy of "api/user/setleads".</summary>
    public const string Leads = "leads";

    /// <summary>Policy of the analytics collection.</summary>
    public const string Analytics = "analytics";

    /// <summary>The reply to a refused call.</summary>
    public static Error TooManyRequests() =>
        new("Te veel verzoeken", "Dit is te vaak achter elkaar geprobeerd. Probeer het over een paar minuten opnieuw.", ErrorCode.Stay);

    /// <summary>The caller's network address as the limits see it (the forwarded one only when forwarded headers are trusted).</summary>
    public static string CallerAddress(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    /// <summary>Adds the policies with the configured limits.</summary>
    public static IServiceCollection AddRequestRateLimits(this IServiceCollection services, RateLimitOptions limits)
    {
        services.AddRateLimiter(limiter =>
        {
            limiter.AddPolicy(Registration, context => PerAddress(context, limits.RegistrationsPerAddress, limits.Window));
            limiter.AddPolicy(PasswordReset, context => PerAddress(context, limits.ResetsPerAddress, limits.Window));
            limiter.AddPolicy(Leads, context => PerAddress(context, limits.LeadsPerAddress, limits.Window));
            limiter.AddPolicy(Analytics, context => PerAddress(context, limits.AnalyticsBatchesPerAddress, TimeSpan.FromMinutes(1)));
            limiter.OnRejected = (rejected, _) => new ValueTask(WireErrorMiddleware.WriteAsync(rejected.HttpContext, TooManyRequests()));
        });
        return services;
    }

    private static RateLimitPartition<string> PerAddress(HttpContext context, int permits, TimeSpan window) => permits <= 0
        ? RateLimitPartition.GetNoLimiter("off")
        : RateLimitPartition.GetFixedWindowLimiter(CallerAddress(context),
            _ => new FixedWindowRateLimiterOptions { PermitLimit = permits, Window = window, QueueLimit = 0, AutoReplenishment = true });
}
