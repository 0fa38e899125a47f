/*
 * Checks that the client's texts come from the members of its texts classes and that a language
 * can replace each one. The constructor prepares the language manager before a test reads or
 * switches anything. Dispose then clears the static dictionary, which would otherwise carry one
 * test's texts into the next.
 */
using System.Reflection;
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Core;

public sealed class TextsTests : IDisposable
{
    private readonly GameEngine _engine = new();

    public TextsTests()
    {
        LanguageManager.Instance.Init();
        InitLanguagesCommand.Execute();
    }

    /// <summary>Every texts class of the client: a static class whose name ends in "Texts", and the form messages.</summary>
    public static TheoryData<Type> TextsClasses()
    {
        var data = new TheoryData<Type>();
        // Reflection reports a static class as both abstract and sealed. Texts matches the name
        // test too, but it supplies the keys, so it is left out.
        foreach (var type in typeof(Texts).Assembly.GetTypes().Where(t => t.IsAbstract && t.IsSealed && t.Name.EndsWith("Texts", StringComparison.Ordinal) && t != typeof(Texts)))
        {
            data.Add(type);
        }

        data.Add(typeof(ErrorMessages));

        return data;
    }

    [Fact]
    public void DutchTextsComeFromTheMembersWhetherOrNotALanguageIsActive()
    {
        Assert.Equal("INLOGGEN", AccountTexts.LOGIN);

        LanguageManager.Instance.SetCurrentLanguage(InitLanguagesCommand.DUTCH, true);

        Assert.Equal("INLOGGEN", AccountTexts.LOGIN);
        Assert.Equal("Ja", LanguageManager.Instance.GetLanguageText(LanguageTextIDs.YES));
    }

    /// <summary>
    /// Runs once per texts class, first without the marked language, so a blank built-in text fails
    /// under its member's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextsClasses))]
    public void ALanguageReplacesEachTextUnderItsOwnKey(Type textsClass)
    {
        var members = textsClass.GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(string)).ToList();
        Assert.NotEmpty(members);
        foreach (var member in members)
        {
            Assert.False(string.IsNullOrWhiteSpace((string?)member.GetValue(null)), member.Name);
        }

        // Each mark holds the member's own name, so a member LOGIN must come back as «LOGIN». A
        // shared mark would hide two members that read each other's key.
        var replaced = members.ToDictionary(m => Texts.Key(textsClass.Name, m.Name), m => "«" + m.Name + "»");
        LanguageManager.Instance.RegisterLanguage("Marked", new MarkedLanguage(replaced));
        LanguageManager.Instance.SetCurrentLanguage("Marked", true);

        // A member that names another class or another member would come back unmarked or with the wrong mark.
        Assert.All(members, m => Assert.Equal("«" + m.Name + "»", m.GetValue(null)));
    }

    /// <inheritdoc/>
    public void Dispose() => Language.ClearDictionary();

    private sealed class MarkedLanguage(IReadOnlyDictionary<string, string> texts) : Language
    {
        public override void FillDictionary() => InstallDictionary(texts);
    }
}
