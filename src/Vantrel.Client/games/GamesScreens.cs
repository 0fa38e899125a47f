using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Games;

/// <summary>The main menu and the matchmaking screens, with the game-list row templates.</summary>
public static class GamesScreens
{
    /// <summary>Main menu, choice of opponent, challenge confirmation and challenge acceptance.</summary>
    public static ScreenFeature Feature { get; } = new(
        "games",
        [
            MainMenuView.BuildLayout,
            OpponentSelectionView.BuildLayout,
            ChallengeConfirmationView.BuildLayout,
            ChallengeAcceptanceView.BuildLayout,
        ],
        RoomItemLayout.RegisterTemplates);
}
