/*
 * Pins down the input rules for accounts: email, username length and content, password length and
 * birth date order. Each test calls one static helper with values on both sides of a limit. Only
 * the content test changes shared state, the current culture, and it puts that back.
 */
using System.Globalization;
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

public sealed class UtilsTests
{
    [Theory]
    [InlineData("jan@example.nl", true)]
    [InlineData("jan@localhost", true)]
    [InlineData("o’neil@example.nl", true)]
    [InlineData("a/b{c}|d`e~f@mail.example-1.nl", true)]
    [InlineData("jan@example..nl", false)]
    [InlineData("jan@example.nl.", false)]
    [InlineData("jan example@example.nl", false)]
    [InlineData("jan@exa_mple.nl", false)]
    [InlineData("@example.nl", false)]
    [InlineData("", false)]
    public void AccountEmailPattern(string email, bool valid)
    {
        // A domain without a dot passes, but an empty part ("..", or a dot at the end) and an
        // underscore in the domain don't. The part before the @ may hold a curly apostrophe and
        // signs such as { and |.
        Assert.Equal(valid, Utils.ValidateEmail(email));
    }

    [Theory]
    [InlineData("  a  ", false)]
    [InlineData(" ab ", true)]
    [InlineData("abcdefghijklmnopqrst", true)]
    [InlineData("abcdefghijklmnopqrs ", true)]
    [InlineData("abcdefghijklmnopqrstu", false)]
    [InlineData("", false)]
    public void EditProfileLengthTrimsForTheMinimumOnly(string name, bool valid)
    {
        // The minimum is two characters after trimming, so "  a  " fails although it is five long.
        // Twenty characters pass and 21 fail.
        Assert.Equal(valid, Utils.ValidateUsernameLength(name));
    }

    [Theory]
    [InlineData("Sanne", "nl-NL", true)]
    [InlineData("DUOMIR fan", "nl-NL", false)]
    [InlineData("deVanTrelKoning", "nl-NL", false)]
    [InlineData("DUOMIR fan", "tr-TR", false)]
    [InlineData("duomir fan", "tr-TR", false)]
    [InlineData("VANTREL", "tr-TR", false)]
    public void ContentRuleLowerCasesTheSameInEveryCulture(string name, string culture, bool valid)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(valid, Utils.ValidateUsernameContent(name));
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could affect tests that run
            // on it later.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("12345", false)]
    [InlineData("123456", true)]
    public void PasswordNeedsSixCharacters(string password, bool valid)
    {
        Assert.Equal(valid, Utils.ValidatePassword(password));
    }

    [Fact]
    public void DateIsParsedInDayMonthYearOrder()
    {
        // The day comes first, so this is 1 February and not 2 January. A date that starts with
        // the year must throw and not be read in another order.
        Assert.Equal(new DateTime(1990, 2, 1), Utils.GetDateTimeFromDate("01-02-1990"));
        Assert.Throws<FormatException>(() => Utils.GetDateTimeFromDate("1990-02-01"));
    }
}
