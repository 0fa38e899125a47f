using Vantrel.Server.Accounts;

namespace Vantrel.Server.Friends;

/// <summary>Registers the friends feature's services.</summary>
public static class FriendsSetup
{
    /// <summary>Adds the friends rules and their part of account removal.</summary>
    public static IServiceCollection AddFriends(this IServiceCollection services)
    {
        services.AddScoped<FriendsService>();
        services.AddScoped<IAccountDeletionStep, FriendsDeletionStep>();
        return services;
    }
}
