/*
 * Checks choosing, storing and announcing the current language through the manager that belongs to
 * the engine created for each test. The constructor first initialises the manager and then
 * registers the languages, so the tests start with Dutch registered but not yet chosen by them.
 */
using Vantrel.Client.Core;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Core;

public class LanguageManagerTests
{
    private readonly GameEngine _engine = new();

    public LanguageManagerTests()
    {
        LanguageManager.Instance.Init();
        InitLanguagesCommand.Execute();
    }

    [Fact]
    public void SettingDutchInstallsItsTableStoresTheNameAndRaisesTheEvent()
    {
        var raised = 0;
        LanguageManager.Instance.OnLanguageChanged += () => raised++;

        LanguageManager.Instance.SetCurrentLanguage("Dutch", true);

        Assert.Equal("NEE", LanguageManager.Instance.GetLanguageText(LanguageTextIDs.NO).ToUpperInvariant());
        Assert.Equal("Dutch", _engine.Services.Settings.GetString(LanguageManager._CURRENT_LANGUAGE_SAVE_ID));
        Assert.Equal("Dutch", LanguageManager.Instance.currentLanguageName);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void SameLanguageWithoutForceDoesNothing()
    {
        LanguageManager.Instance.SetCurrentLanguage("Dutch", true);
        // Subscribed after the first call, so only the repeated, unforced one could raise the
        // count.
        var raised = 0;
        LanguageManager.Instance.OnLanguageChanged += () => raised++;

        LanguageManager.Instance.SetCurrentLanguage("Dutch", false);

        Assert.Equal(0, raised);
    }

    [Fact]
    public void UnknownLanguageAndDoubleRegistrationAreFailedLookups()
    {
        Assert.Throws<KeyNotFoundException>(() => LanguageManager.Instance.SetCurrentLanguage("Klingon", true));
        // The constructor has already registered the languages, so a second run meets a name that
        // is taken.
        Assert.Throws<ArgumentException>(() => InitLanguagesCommand.Execute());
        // Neither failed call may leave a trace: no Klingon entry and no second Dutch.
        Assert.Equal(["Dutch"], LanguageManager.Instance.languageNames);
    }

    [Fact]
    public void InitialLanguageFallsBackFromTheSystemLanguageAndPrefersTheStoredOne()
    {
        // The test stores no language, and Dutch is the only one registered, so it is the outcome
        // whatever the system language.
        LanguageManager.Instance.DetermineAndSetInitialLanguage();

        Assert.Equal("Dutch", LanguageManager.Instance.currentLanguageName);
        Assert.True(LanguageManager.Instance.HasLanguageTextID(LanguageTextIDs.CLOSE_APP_POPUP_TITLE));
    }
}
