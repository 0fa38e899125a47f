using Vantrel.Server.Accounts;

namespace Vantrel.Server.Media;

/// <summary>Registers the media feature's services.</summary>
public static class MediaSetup
{
    /// <summary>Adds the picture rules, their part of account removal and the start-up refresh of picture addresses.</summary>
    public static IServiceCollection AddMedia(this IServiceCollection services)
    {
        services.AddScoped<PictureService>();
        services.AddScoped<IAccountDeletionStep, MediaDeletionStep>();
        services.AddHostedService<PictureAddressRefresh>();
        return services;
    }
}
