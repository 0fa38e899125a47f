using Vantrel.Client.UI.Framework;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>How the game lists move on: to a screen with the back history cleared, or into a new game.</summary>
public static class GameScreens
{
    /// <summary>Title of the message shown for a screen this build does not have.</summary>
    public const string UNAVAILABLE_TITLE = "Nog niet beschikbaar";

    /// <summary>Text of the message shown for a screen this build does not have.</summary>
    public const string UNAVAILABLE_MESSAGE = "Dit onderdeel van het spel komt binnenkort.";

    /// <summary>Shows the named view with the back history cleared; a view this build lacks gets a message instead and input is unlocked.</summary>
    public static void Show(string viewName)
    {
        var views = ViewsManager.Instance;
        if (views.GetView(viewName) == null)
        {
            views.EnableInteraction();
            views.ShowMessagePopup(UNAVAILABLE_TITLE, UNAVAILABLE_MESSAGE);
            return;
        }

        views.ShowView(viewName, true);
    }

    /// <summary>The start of a duel: the choice of opponent.</summary>
    public static void StartNewVersus1() => Show(ViewNames.OPPONENT_SELECTION_VIEW);

    /// <summary>The start of a solo game: locks input with the loading indicator and asks for a room against the hundred; the type the server returns decides the intro shown.</summary>
    public static void StartNewMobrix()
    {
        ViewsManager.Instance.DisableInteraction(true, false, false);
        SearchManager.Instance.CompeteRandom(RoomType.MobrixLegacy);
    }
}
