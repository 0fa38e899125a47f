using Vantrel.Client.Core;

namespace Vantrel.Client.Net;

/// <summary>The player-facing texts of the error handling and its screens; each member gives the active language's text, Dutch unless a language replaces it.</summary>
public static class NetTexts
{
    /// <summary>Title of an unexpected failure.</summary>
    public static string DEFAULT_ERROR_TITLE => Texts.Get(nameof(NetTexts), "Onverwachte fout");

    /// <summary>Text of an unexpected failure.</summary>
    public static string DEFAULT_ERROR_MESSAGE => Texts.Get(nameof(NetTexts), "Er is iets fout gegaan.");

    /// <summary>Title of a time-out.</summary>
    public static string TIMEOUT_ERROR_TITLE => Texts.Get(nameof(NetTexts), "Helaas");

    /// <summary>Text of a time-out.</summary>
    public static string TIMEOUT_ERROR_MESSAGE => Texts.Get(nameof(NetTexts), "De communicatie met de server duurt te lang. Wellicht is het momenteel te druk.");

    /// <summary>Title when the device has no network.</summary>
    public static string NO_CONNECTION_ERROR_TITLE => Texts.Get(nameof(NetTexts), "Verbindingsfout");

    /// <summary>Text when the device has no network.</summary>
    public static string NO_CONNECTION_ERROR_MESSAGE => Texts.Get(nameof(NetTexts), "Er is iets fout gegaan. Het lijkt erop dat je geen internetverbinding meer hebt.");

    /// <summary>Title when the server cannot be reached.</summary>
    public static string COULDNT_CONNECT_TO_HOST_TITLE => Texts.Get(nameof(NetTexts), "Server onbereikbaar");

    /// <summary>Text when the server cannot be reached.</summary>
    public static string COULDNT_CONNECT_TO_HOST_MESSAGE => Texts.Get(nameof(NetTexts), "De server kon niet bereikt worden. Wellicht is er een tijdelijke storing.");

    /// <summary>Title of the start-up variant.</summary>
    public static string STARTUP_ERROR_TITLE => Texts.Get(nameof(NetTexts), "Probleem bij opstarten");

    /// <summary>Text of the start-up variant.</summary>
    public static string STARTUP_ERROR_MESSAGE => Texts.Get(nameof(NetTexts), "Het spel kon niet correct gestart worden. Je kunt het opnieuw proberen, of het spel nu afsluiten.");

    /// <summary>Title of the main-menu variant.</summary>
    public static string MAIN_MENU_ERROR_TITLE => Texts.Get(nameof(NetTexts), "Hoofdmenu onbereikbaar");

    /// <summary>Text of the main-menu variant.</summary>
    public static string MAIN_MENU_ERROR_MESSAGE => Texts.Get(nameof(NetTexts), "Het hoofdmenu met je huidige spellen kon niet geladen worden. Je kunt het opnieuw proberen, of het spel nu afsluiten.");

    /// <summary>The title shown.</summary>
    public static string TITLE_TEXT => Texts.Get(nameof(NetTexts), "Nieuwe versie nodig");

    /// <summary>The explanation shown.</summary>
    public static string EXPLANATION_TEXT_CONTENT => Texts.Get(nameof(NetTexts), "Er is een nieuwe versie van Vantrel. Werk de app bij om verder te spelen.");

    /// <summary>The retry button's label on the error screen.</summary>
    public static string RETRY => Texts.Get(nameof(NetTexts), "OPNIEUW PROBEREN");

    /// <summary>The quit button's label on the error screen.</summary>
    public static string QUIT => Texts.Get(nameof(NetTexts), "SPEL AFSLUITEN");

    /// <summary>The update button's label.</summary>
    public static string UPDATE => Texts.Get(nameof(NetTexts), "BIJWERKEN");
}
