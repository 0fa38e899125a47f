using Vantrel.Client.Core;

namespace Vantrel.Client.UI.Framework;

/// <summary>The player-facing texts of the screen framework; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class FrameworkTexts
{
    /// <summary>Title of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_TITLE => Texts.Get(nameof(FrameworkTexts), "Nog niet beschikbaar");

    /// <summary>Text of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_MESSAGE => Texts.Get(nameof(FrameworkTexts), "Dit onderdeel van het spel komt binnenkort.");
}
