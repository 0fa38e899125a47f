/*
 * Registers the account services, with the per-request rules scoped and the reset queue, name-key
 * refresh, hasher and mail sender as singletons shared by the whole server.
 */
using Microsoft.AspNetCore.Identity;
using Vantrel.Server.Hosting;
using Vantrel.Server.Mail;

namespace Vantrel.Server.Accounts;

/// <summary>Registers the accounts feature's services.</summary>
public static class AccountsSetup
{
    /// <summary>Adds account rules, sign-in tokens, the login throttle, the password hasher and the mail sender.</summary>
    public static IServiceCollection AddAccounts(this IServiceCollection services, ServerOptions options)
    {
        services.AddScoped<AccountService>();
        services.AddScoped<SignInTokens>();
        services.AddScoped<LoginThrottle>();
        services.AddScoped<EmailConfirmations>();
        services.AddSingleton<PasswordResetQueue>();
        services.AddHostedService<PasswordResetWorker>();
        services.AddSingleton<UsernameKeyRefresh>();
        // Hands the host the same singleton that AccountService waits on; a plain AddHostedService
        // registration could start a second instance and leave the awaited one unstarted.
        services.AddHostedService(sp => sp.GetRequiredService<UsernameKeyRefresh>());
        services.Configure<PasswordHasherOptions>(hasher => hasher.IterationCount = options.PasswordHashIterations);
        services.AddSingleton<IPasswordHasher<Account>, PasswordHasher<Account>>();
        // Without SMTP settings, or with a blank host, mail goes to OutboxMailSender instead.
        if (options.Smtp is { } smtp && !string.IsNullOrWhiteSpace(smtp.Host))
        {
            services.AddSingleton<IMailSender>(new SmtpMailSender(smtp));
        }
        else
        {
            services.AddSingleton<IMailSender, OutboxMailSender>();
        }
        return services;
    }
}
