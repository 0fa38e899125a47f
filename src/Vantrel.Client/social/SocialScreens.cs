using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Social;

/// <summary>The friends, leaderboard and statistics screens, with their row templates.</summary>
public static class SocialScreens
{
    /// <summary>Friends, add friend, add as friend after a duel, leaderboard and statistics.</summary>
    public static ScreenFeature Feature { get; } = new(
        "social",
        [
            ChallengeFriendsView.BuildLayout,
            AddFriendView.BuildLayout,
            AddAsFriendConfirmationView.BuildLayout,
            LeaderboardsView.BuildLayout,
            StatisticsView.BuildLayout,
        ],
        SocialRows.RegisterTemplates);
}
