/*
 * Checks the text table that language objects fill and that is read through static methods of
 * Language. Creating a language empties the table and FillDictionary installs its texts, so the
 * two calls have to come in that order.
 */
using Vantrel.Client.Core;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Core;

// The text table belongs to an engine's client, so each test gets an engine of its own.
public class LanguageTests
{
    private readonly GameEngine _engine = new();

    [Theory]
    [InlineData(LanguageTextIDs.YES, "Ja")]
    [InlineData(LanguageTextIDs.NO, "Nee")]
    [InlineData(LanguageTextIDs.OK, "OK")]
    [InlineData(LanguageTextIDs.CANCEL, "Annuleren")]
    [InlineData(LanguageTextIDs.CLOSE, "Sluiten")]
    [InlineData(LanguageTextIDs.CLOSE_APP_POPUP_TITLE, "App afsluiten")]
    [InlineData(LanguageTextIDs.CLOSE_APP_POPUP_MESSAGE, "Weet je zeker dat je de app wilt afsluiten?")]
    public void DutchTableHoldsTheTexts(string id, string text)
    {
        new LanguageDutch().FillDictionary();

        Assert.Equal(text, Language.GetLanguageText(id));
    }

    [Fact]
    public void CreatingALanguageClearsTheSharedTable()
    {
        new LanguageDutch().FillDictionary();

        // Only the constructor's side effect matters, so the object is discarded.
        _ = new Language();

        Assert.False(Language.HasLanguageTextID(LanguageTextIDs.YES));
        // A missing text throws, so callers that are not sure of an id have to ask
        // HasLanguageTextID first.
        Assert.Throws<KeyNotFoundException>(() => Language.GetLanguageText(LanguageTextIDs.YES));
    }

    [Fact]
    public void BaseLanguageInstallsAnEmptyTable()
    {
        var language = new Language();

        language.FillDictionary();

        // An empty table still counts as active, which sets it apart from having no table.
        Assert.True(Language.HasActiveTable);
        Assert.False(Language.HasLanguageTextID(LanguageTextIDs.OK));
    }
}
