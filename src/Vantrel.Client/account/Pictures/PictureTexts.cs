using Vantrel.Client.Core;

namespace Vantrel.Client.Account;

/// <summary>The player-facing texts of choosing a picture.</summary>
public static class PictureTexts
{
    /// <summary>Title when the chosen file is no picture.</summary>
    public static string NOT_A_PICTURE_TITLE => Texts.Get(nameof(PictureTexts), "Geen foto");

    /// <summary>Text when the chosen file is no picture.</summary>
    public static string NOT_A_PICTURE_TEXT => Texts.Get(nameof(PictureTexts), "Dit bestand is geen JPEG- of PNG-foto. Kies een andere foto.");

    /// <summary>Title when the chosen file cannot be read.</summary>
    public static string UNREADABLE_TITLE => Texts.Get(nameof(PictureTexts), "Foto niet te openen");

    /// <summary>Text when the chosen file cannot be read.</summary>
    public static string UNREADABLE_TEXT => Texts.Get(nameof(PictureTexts), "De foto kan niet gelezen worden. Kijk of het bestand nog bestaat en probeer het opnieuw.");

    /// <summary>Title when the chosen picture is too large.</summary>
    public static string TOO_LARGE_TITLE => Texts.Get(nameof(PictureTexts), "Foto te groot");

    /// <summary>Text when the chosen picture is too large; {0} is the largest file in megabytes, {1} the most megapixels.</summary>
    public static string TOO_LARGE_TEXT => Texts.Get(nameof(PictureTexts), "Deze foto is te groot. Kies een foto van hoogstens {0} MB en {1} megapixels.");

    /// <summary>Title when access to the pictures was refused.</summary>
    public static string PERMISSION_DENIED_TITLE => Texts.Get(nameof(PictureTexts), "Permissie geweigerd");

    /// <summary>Text when access to the pictures was refused.</summary>
    public static string PERMISSION_DENIED_TEXT => Texts.Get(nameof(PictureTexts), "Om een foto te kunnen zoeken, moet je toestemming geven tot je opslagruimte.");
}
