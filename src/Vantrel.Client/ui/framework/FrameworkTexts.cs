using Vantrel.Client.Core;

namespace Vantrel.Client.UI.Framework;

/// <summary>The player-facing texts of the screen framework; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class FrameworkTexts
{
    /// <summary>Title of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_TITLE => Texts.Get(nameof(FrameworkTexts), "Nog niet beschikbaar");

    /// <summary>Text of the message shown instead of a screen this build does not have.</summary>
    public static string VIEW_UNAVAILABLE_MESSAGE => Texts.Get(nameof(FrameworkTexts), "Dit onderdeel van het spel komt binnenkort.");

    /// <summary>Title of the message shown when a web page could not be opened.</summary>
    public static string LINK_FAILED_TITLE => Texts.Get(nameof(FrameworkTexts), "Pagina niet geopend");

    /// <summary>The line above the address of a web page that could not be opened.</summary>
    public static string LINK_FAILED_MESSAGE => Texts.Get(nameof(FrameworkTexts), "Er is geen browser gevonden om deze pagina te openen. Kopieer het adres en open het zelf:");

    /// <summary>The button that copies the address of a page that could not be opened.</summary>
    public static string COPY_ADDRESS => Texts.Get(nameof(FrameworkTexts), "KOPIEER ADRES");

    /// <summary>The button that closes a message.</summary>
    public static string CLOSE => Texts.Get(nameof(FrameworkTexts), "SLUITEN");
}
