using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Games;

/// <summary>The game screens and row templates, ready for the views container and the resources.</summary>
public static class GamesLayout
{
    /// <summary>Builds the main menu and the three matchmaking screens, each named after its view and inactive.</summary>
    public static IReadOnlyList<Node> BuildGameViews() =>
    [
        MainMenuView.BuildLayout(),
        OpponentSelectionView.BuildLayout(),
        ChallengeConfirmationView.BuildLayout(),
        ChallengeAcceptanceView.BuildLayout(),
    ];

    /// <summary>Registers the game-list row templates by path.</summary>
    public static void RegisterTemplates(GameEngine engine) => RoomItemLayout.RegisterTemplates(engine);
}
