using Vantrel.Client.Core;

namespace Vantrel.Client.UI.Framework;

/// <summary>The texts of the widget showcase: the state names and sample labels.</summary>
public static class ShowcaseTexts
{
    /// <summary>Section title of the primary buttons.</summary>
    public static string PRIMARY_TITLE => Texts.Get(nameof(ShowcaseTexts), "HOOFDKNOPPEN");

    /// <summary>Section title of the secondary buttons.</summary>
    public static string SECONDARY_TITLE => Texts.Get(nameof(ShowcaseTexts), "ANDERE KNOPPEN");

    /// <summary>Section title of the icon buttons.</summary>
    public static string ICON_TITLE => Texts.Get(nameof(ShowcaseTexts), "PICTOGRAMKNOPPEN");

    /// <summary>Section title of the cards, fields and pictures.</summary>
    public static string CARD_TITLE => Texts.Get(nameof(ShowcaseTexts), "KAARTEN EN VELDEN");

    /// <summary>The sample label of a primary button.</summary>
    public static string PLAY => Texts.Get(nameof(ShowcaseTexts), "SPEEL");

    /// <summary>The sample label of a secondary button.</summary>
    public static string CANCEL => Texts.Get(nameof(ShowcaseTexts), "TERUG");

    /// <summary>State: normal.</summary>
    public static string NORMAL => Texts.Get(nameof(ShowcaseTexts), "normaal");

    /// <summary>State: the pointer over it.</summary>
    public static string HOVER => Texts.Get(nameof(ShowcaseTexts), "aanwijzen");

    /// <summary>State: pressed.</summary>
    public static string PRESSED => Texts.Get(nameof(ShowcaseTexts), "ingedrukt");

    /// <summary>State: focused.</summary>
    public static string FOCUSED => Texts.Get(nameof(ShowcaseTexts), "focus");

    /// <summary>State: switched off.</summary>
    public static string DISABLED => Texts.Get(nameof(ShowcaseTexts), "uit");

    /// <summary>State: loading.</summary>
    public static string LOADING => Texts.Get(nameof(ShowcaseTexts), "laden");

    /// <summary>Section title of the fields.</summary>
    public static string FIELDS_TITLE => Texts.Get(nameof(ShowcaseTexts), "VELDEN");

    /// <summary>Section title of the switch rows.</summary>
    public static string SWITCHES_TITLE => Texts.Get(nameof(ShowcaseTexts), "SCHAKELAARS");

    /// <summary>Section title of the list rows.</summary>
    public static string ROWS_TITLE => Texts.Get(nameof(ShowcaseTexts), "LIJSTRIJEN");

    /// <summary>Section title of the message box.</summary>
    public static string MESSAGE_TITLE => Texts.Get(nameof(ShowcaseTexts), "MELDING");

    /// <summary>State of a switch: on.</summary>
    public static string ON => Texts.Get(nameof(ShowcaseTexts), "aan");

    /// <summary>The sample label of a switch row.</summary>
    public static string SWITCH_LABEL => Texts.Get(nameof(ShowcaseTexts), "Geluid");

    /// <summary>The sample label of a list row.</summary>
    public static string ROW_LABEL => Texts.Get(nameof(ShowcaseTexts), "Profiel");

    /// <summary>The sample title of the message box.</summary>
    public static string MESSAGE_HEADING => Texts.Get(nameof(ShowcaseTexts), "Vriend verwijderen");

    /// <summary>The sample text of the message box.</summary>
    public static string MESSAGE_TEXT => Texts.Get(nameof(ShowcaseTexts), "Weet je zeker dat je Bram als vriend wilt verwijderen?");

    /// <summary>The sample label of the message box's cancel button.</summary>
    public static string MESSAGE_NO => Texts.Get(nameof(ShowcaseTexts), "NEE");

    /// <summary>The sample label of the message box's confirm button.</summary>
    public static string MESSAGE_YES => Texts.Get(nameof(ShowcaseTexts), "JA");

    /// <summary>The sample placeholder of a field.</summary>
    public static string FIELD_HINT => Texts.Get(nameof(ShowcaseTexts), "E-mailadres");

    /// <summary>The sample text of a focused field.</summary>
    public static string FIELD_TEXT => Texts.Get(nameof(ShowcaseTexts), "sanne@voorbeeld.nl");

    /// <summary>The sample title on a card.</summary>
    public static string CARD_HEADING => Texts.Get(nameof(ShowcaseTexts), "Ronde 2");

    /// <summary>The sample caption on a card.</summary>
    public static string CARD_CAPTION => Texts.Get(nameof(ShowcaseTexts), "Jij bent aan de beurt (2 uur)");
}
