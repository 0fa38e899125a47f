using Vantrel.Server.Accounts;
using Vantrel.Server.Social.Network;

namespace Vantrel.Server.Social;

/// <summary>Registers the social feature's services.</summary>
public static class SocialSetup
{
    /// <summary>Adds the test network's tokens, the social sign-in and its part of account removal.</summary>
    public static IServiceCollection AddSocial(this IServiceCollection services)
    {
        services.AddSingleton<TestNetworkGate>();
        services.AddScoped<SocialTokens>();
        services.AddScoped<FacebookSignIn>();
        services.AddScoped<SocialFriendGraph>();
        services.AddScoped<IAccountDeletionStep, SocialDeletionStep>();
        return services;
    }
}
