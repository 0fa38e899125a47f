/*
 * Checks the text rules of FieldRules with boundary samples: lower-casing, brand words, username
 * length, email patterns and lead data. Each theory calls the static rules directly; only the
 * lower-casing test touches shared state, the current culture, and puts it back.
 */
using System.Globalization;

namespace Vantrel.Protocol.Tests;

public class FieldRulesTests
{
    [Theory]
    [InlineData("DUOMIR", "duomir")]
    [InlineData("Işık", "işık")]
    [InlineData("ÉÉN", "één")]
    public void LowerCasingIgnoresTheCurrentCulture(string text, string lower)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            Assert.Equal(lower, FieldRules.ToLower(text));
        }
        finally
        {
            // Restored even when the assertion throws, so later code on this thread doesn't run
            // with Turkish rules.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// A brand word counts inside a longer name, but not when a space splits it.
    /// </summary>
    [Theory]
    [InlineData("Sanne", false)]
    [InlineData("deVanTrelKoning", true)]
    [InlineData("IDUOMIRI", true)]
    [InlineData("Duo Mir", false)]
    public void BrandWordsCountInAnyLetterCase(string name, bool branded) =>
        Assert.Equal(branded, FieldRules.ContainsBrandWord(name));

    /// <summary>
    /// The last row has 19 digits and two spaces: 21 typed characters, so it is too long although
    /// its trimmed text would fit.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData(" A ", false)]
    [InlineData("Ab", true)]
    [InlineData("12345678901234567890", true)]
    [InlineData("123456789012345678901", false)]
    [InlineData(" 1234567890123456789 ", false)]
    public void UsernameLengthCountsTypedCharactersUpToTwentyAndTrimmedOnesFromTwo(string name, bool valid) =>
        Assert.Equal(valid, FieldRules.IsUsernameLength(name));

    /// <summary>
    /// Every address the form accepts is also an account address here, but not the reverse.
    /// </summary>
    [Theory]
    [InlineData("sanne@example.nl", true, true)]
    [InlineData("sanne@localhost", true, false)]
    [InlineData("sanne@example.nederland", true, false)]
    [InlineData("s’anne@example.nl", true, false)]
    [InlineData("sanne@@example.nl", false, false)]
    [InlineData("sanne example@example.nl", false, false)]
    public void AccountAndFormEmailPatterns(string email, bool account, bool form) =>
        Assert.Equal((account, form), (FieldRules.IsAccountEmail(email), FieldRules.IsFormEmail(email)));

    /// <summary>
    /// The results are joined, so a false row should spoil just one value to show which rule it
    /// tests.
    /// </summary>
    [Theory]
    [InlineData("Jan-Willem", "van der", "tel 0612345678", true)]
    [InlineData("J", "van der", "0612345678", false)]
    [InlineData("Jan", "van der Ley van de", "0612345678", false)]
    [InlineData("Jan", "van", "0912345678", false)]
    public void LeadPatterns(string name, string prefix, string phone, bool allValid) =>
        Assert.Equal(allValid, FieldRules.IsLeadName(name) && FieldRules.IsSurnamePrefix(prefix) && FieldRules.ContainsDutchPhoneNumber(phone));
}
