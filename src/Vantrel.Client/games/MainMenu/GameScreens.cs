using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>How the game lists move on: to a screen with the back history cleared, or into a new game.</summary>
public static class GameScreens
{
    /// <summary>Shows the named view with the back history cleared; a view this build lacks gets a message instead and input is unlocked.</summary>
    public static void Show(string viewName) => ViewsManager.Instance.ShowView(viewName, true);

    /// <summary>Whether this build has the named view.</summary>
    public static bool IsAvailable(string viewName) => ViewsManager.Instance.GetView(viewName) != null;

    /// <summary>Unlocks input and says that this part of the game is not there yet.</summary>
    public static void ShowUnavailable() => ViewsManager.Instance.ShowViewUnavailable();

    /// <summary>The start of a duel: the choice of opponent.</summary>
    public static void StartNewVersus1() => Show(ViewNames.OPPONENT_SELECTION_VIEW);

    /// <summary>The start of a solo game: locks input with the loading indicator and asks for a room against the hundred; the type the server returns decides the intro shown.</summary>
    public static void StartNewMobrix()
    {
        if (!IsAvailable(ViewNames.NEW_MOBRIX_INTRO_VIEW) && !IsAvailable(ViewNames.MOBRIX_INTRO_VIEW))
        {
            ShowUnavailable();
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        SearchManager.Instance.CompeteRandom(RoomType.MobrixLegacy);
    }
}
