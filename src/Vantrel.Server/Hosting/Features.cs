using Vantrel.Server.Accounts;
using Vantrel.Server.Analytics;
using Vantrel.Server.Changes;
using Vantrel.Server.Friends;
using Vantrel.Server.Games;
using Vantrel.Server.Games.Api;
using Vantrel.Server.Leads;
using Vantrel.Server.Media;
using Vantrel.Server.Reports;
using Vantrel.Server.Social;
using Vantrel.Server.Social.Network;

namespace Vantrel.Server.Hosting;

/// <summary>The one list of features: their services and their endpoint groups. A new feature adds one line to each method.</summary>
internal static class Features
{
    /// <summary>Registers every feature's services.</summary>
    public static void AddServices(IServiceCollection services, ServerOptions options)
    {
        services.AddAccounts(options);
        services.AddGames(options);
        services.AddMedia();
        services.AddSocial();
        services.AddFriends();
        services.AddAnalytics();
        services.AddChanges(options);
        services.AddQuestionReports();
    }

    /// <summary>Maps every feature's endpoints, one route group each.</summary>
    public static void Map(WebApplication app)
    {
        app.MapGroup("").MapAccountsApi();
        app.MapGroup("").MapRoomsApi();
        app.MapGroup("").MapQuestionsApi();
        app.MapGroup("").MapScoresApi();
        app.MapGroup("").MapLeadsApi();
        app.MapGroup("").MapAnalyticsApi();
        app.MapGroup("").MapMediaApi();
        app.MapGroup("").MapSocialLoginApi();
        app.MapGroup("").MapSocialNetworkApi();
        app.MapGroup("").MapFriendsApi();
        app.MapGroup("").MapChangesApi();
        app.MapGroup("").MapQuestionReportsApi();
    }
}
