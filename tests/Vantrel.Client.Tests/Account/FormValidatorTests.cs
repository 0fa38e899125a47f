/*
 * Checks the rules of FormValidator for each form field, both the verdict and the texts it leaves
 * in errorTitle and errorMessage. The validator is a shared instance, so the constructor, which
 * xUnit runs before every test case, sets it up again and fixes its clock. A passed check does not
 * clear earlier texts; cases that expect empty texts therefore depend on that fresh start.
 * Expected messages travel through the test tables as member names, which FormMessage turns into
 * text.
 */
using Vantrel.Client.Account;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Account;

public sealed class FormValidatorTests
{
    /// <summary>
    /// Attribute arguments must be constants, so these hold member names instead of the messages.
    /// LengthText and PasswordText name methods that fill in a limit, which FormMessage.Named calls
    /// when it finds no property of that name.
    /// </summary>
    private const string Empty = nameof(ErrorMessages._EMPTY_FIELD_TEXT);
    private const string LengthText = nameof(ErrorMessages.InvalidUsernameLengthText);
    private const string PasswordText = nameof(ErrorMessages.InvalidPasswordText);

    private readonly FormValidator _validator;

    public FormValidatorTests()
    {
        // The engine is built only for what its construction sets up, and comes before the first
        // use of the validator; the object itself is not needed.
        _ = new GameEngine();
        _validator = FormValidator.Instance;
        _validator.Init();
        // The age rule compares with this date, so a fixed day keeps the birthday cases below from
        // changing their outcome as time passes.
        _validator.Clock = new FixedClock(new DateTime(2026, 6, 15));
    }

    /// <summary>
    /// The failed check comes first and its title is asserted, since a reset of texts that were
    /// already empty would prove nothing.
    /// </summary>
    [Fact]
    public void ResetLeavesBothTextsEmpty()
    {
        _validator.ValidateUsername("");
        Assert.Equal(ErrorMessages._EMPTY_FIELD_TITLE, _validator.errorTitle);
        _validator.ResetValidationErrors();
        Assert.Equal(("", ""), (_validator.errorTitle, _validator.errorMessage));
    }

    [Fact]
    public void TheLimitsAreFilledIntoTheirTexts()
    {
        Assert.Equal("De opgegeven gebruikersnaam is ongeldig, voer een naam van minimaal 2 en maximaal 20 tekens in.", ErrorMessages.InvalidUsernameLengthText());
        Assert.Equal("Het opgegeven wachtwoord is te kort, voer een wachtwoord van minimaal 6 tekens in.", ErrorMessages.InvalidPasswordText());
    }

    /// <summary>
    /// The lengths sit on the limits: 1 and 21 characters fail, 2 and 20 pass. Spaces count, so "
    /// a  " passes as 5 characters. The last two names have a valid length of 8 and 9 and are
    /// refused for their content, whatever the letter case.
    /// </summary>
    [Theory]
    [InlineData(null, false, nameof(ErrorMessages._EMPTY_FIELD_TITLE), Empty)]
    [InlineData("", false, nameof(ErrorMessages._EMPTY_FIELD_TITLE), Empty)]
    [InlineData("a", false, nameof(ErrorMessages._INVALID_USERNAME_TITLE), LengthText)]
    [InlineData("abcdefghijklmnopqrstu", false, nameof(ErrorMessages._INVALID_USERNAME_TITLE), LengthText)]
    [InlineData("abcdefghijklmnopqrst", true, "", "")]
    [InlineData("  a  ", true, "", "")]
    [InlineData("Ab", true, "", "")]
    [InlineData("xDuOmIrx", false, nameof(ErrorMessages._INVALID_USERNAME_TITLE), nameof(ErrorMessages._MOBRIX_USERNAME_TEXT))]
    [InlineData("DeVANTREL", false, nameof(ErrorMessages._INVALID_USERNAME_TITLE), nameof(ErrorMessages._MOBRIX_USERNAME_TEXT))]
    public void UsernameRuleFailsWithTheFirstMatchingMessage(string? name, bool valid, string title, string text)
    {
        Assert.Equal(valid, _validator.ValidateUsername(name));
        Assert.Equal((FormMessage.Named(title), FormMessage.Named(text)), (_validator.errorTitle, _validator.errorMessage));
    }

    /// <summary>
    /// Two letters are the minimum. Spaces, hyphens and straight apostrophes are accepted, while
    /// digits and accented letters such as the é in "José" are refused.
    /// </summary>
    [Theory]
    [InlineData("Jo", true, "")]
    [InlineData("J", false, nameof(ErrorMessages._INVALID_FIRST_NAME_TEXT))]
    [InlineData("Jean-Luc O'Neil", true, "")]
    [InlineData("Jan2", false, nameof(ErrorMessages._INVALID_FIRST_NAME_TEXT))]
    [InlineData("José", false, nameof(ErrorMessages._INVALID_FIRST_NAME_TEXT))]
    [InlineData("", false, Empty)]
    public void FirstNameRule(string name, bool valid, string text)
    {
        Assert.Equal(valid, _validator.ValidateFirstName(name));
        Assert.Equal(FormMessage.Named(text), _validator.errorMessage);
    }

    /// <summary>
    /// Null counts as an empty field and gives that message, not the one for an invalid last name.
    /// </summary>
    [Theory]
    [InlineData("Berg", true, "")]
    [InlineData("B", false, nameof(ErrorMessages._INVALID_LAST_NAME_TEXT))]
    [InlineData(null, false, Empty)]
    public void LastNameRule(string? name, bool valid, string text)
    {
        Assert.Equal(valid, _validator.ValidateLastName(name));
        Assert.Equal(FormMessage.Named(text), _validator.errorMessage);
    }

    /// <summary>
    /// Null and empty pass here, unlike in the other name fields. A filled prefix may have 16
    /// characters but not 17, and no digits.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("van der", true)]
    [InlineData("abcdefghijklmnop", true)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("d1", false)]
    public void SurnamePrefixIsOptional(string? prefix, bool valid)
    {
        Assert.Equal(valid, _validator.ValidateSurnamePrefix(prefix));
        Assert.Equal(valid ? "" : ErrorMessages._INVALID_SURNAME_PREFIX_TITLE, _validator.errorTitle);
    }

    /// <summary>
    /// The top-level part passes with 2 or 3 letters and fails with 1 ("n") or 7 ("travels"). A
    /// straight apostrophe is accepted before the @ but a curly one is not, and an underscore in
    /// the domain fails.
    /// </summary>
    [Theory]
    [InlineData("jan@example.nl", true)]
    [InlineData("o'neil+quiz@mail.example.travels", false)]
    [InlineData("o'neil+quiz@mail.example.com", true)]
    [InlineData("jan@localhost", false)]
    [InlineData("jan@example.n", false)]
    [InlineData("jan’s@example.nl", false)]
    [InlineData("jan@exa_mple.nl", false)]
    public void FormEmailPatternNeedsADotAndATopLevelPart(string email, bool valid)
    {
        Assert.Equal(valid, _validator.ValidateEmail(email));
        Assert.Equal(valid ? "" : ErrorMessages._INVALID_EMAIL_TEXT, _validator.errorMessage);
    }

    [Fact]
    public void EmptyEmailGivesTheEmptyFieldPair()
    {
        Assert.False(_validator.ValidateEmail(""));
        Assert.Equal((ErrorMessages._EMPTY_FIELD_TITLE, ErrorMessages._EMPTY_FIELD_TEXT), (_validator.errorTitle, _validator.errorMessage));
    }

    /// <summary>
    /// A valid number may stand anywhere in the text, so the words around it do no harm. Nine
    /// digits are too few, and ten digits starting with 09 are refused.
    /// </summary>
    [Theory]
    [InlineData("0612345678", true)]
    [InlineData("0912345678", false)]
    [InlineData("tel: 0612345678 (mobiel)", true)]
    [InlineData("061234567", false)]
    public void PhoneNumberIsSearchedNotAnchored(string phone, bool valid)
    {
        Assert.Equal(valid, _validator.ValidatePhoneNumber(phone));
        Assert.Equal(valid ? "" : ErrorMessages._INVALID_PHONE_NUMBER_TEXT, _validator.errorMessage);
    }

    /// <summary>
    /// With asNew true, 5 characters fail and 6 pass. With asNew false a single character is
    /// enough, but an empty password still fails.
    /// </summary>
    [Theory]
    [InlineData("12345", true, false, PasswordText)]
    [InlineData("123456", true, true, "")]
    [InlineData("1", false, true, "")]
    [InlineData("", false, false, Empty)]
    public void PasswordLengthCountsOnlyForNewPasswords(string password, bool asNew, bool valid, string text)
    {
        Assert.Equal(valid, _validator.ValidatePassword(password, asNew));
        Assert.Equal(FormMessage.Named(text), _validator.errorMessage);
    }

    /// <summary>
    /// The comparison is case-sensitive. An empty repeat gets the empty-field message even though
    /// it also differs from the first password.
    /// </summary>
    [Theory]
    [InlineData("geheim1", "geheim1", true, "")]
    [InlineData("geheim1", "Geheim1", false, nameof(ErrorMessages._PASSWORD_DONT_MATCH_TEXT))]
    [InlineData("geheim1", "", false, Empty)]
    public void RepeatedPasswordMustBeEqual(string first, string repeat, bool valid, string text)
    {
        Assert.Equal(valid, _validator.ValidateRepeatPassword(first, repeat));
        Assert.Equal(FormMessage.Named(text), _validator.errorMessage);
    }

    /// <summary>
    /// Day and month are padded with zeros to two digits and the year to four, so "85" becomes
    /// "0085" and not 1985. Longer parts pass through unchanged, which leaves it to
    /// ValidateDateOfBirth to refuse them.
    /// </summary>
    [Theory]
    [InlineData("1", "2", "1990", "01-02-1990")]
    [InlineData("31", "12", "85", "31-12-0085")]
    [InlineData("123", "4", "19900", "123-04-19900")]
    public void DateOfBirthIsPaddedNotCut(string day, string month, string year, string expected)
    {
        Assert.Equal(expected, _validator.FormatDateOfBirth(day, month, year));
    }

    /// <summary>
    /// On the fixed date of 15 June 2026, someone born on 15-06-2008 turns 18 that day and passes;
    /// one day later is too young. The day needs two digits and the year four, the date must exist
    /// (2000 was a leap year, 2001 was not), and 1599 is too early.
    /// </summary>
    [Theory]
    [InlineData("29-02-2001", nameof(ErrorMessages._INVALID_BIRTH_DATE_TEXT))]
    [InlineData("29-02-2000", "")]
    [InlineData("31-04-1990", nameof(ErrorMessages._INVALID_BIRTH_DATE_TEXT))]
    [InlineData("1-02-1990", nameof(ErrorMessages._INVALID_BIRTH_DATE_TEXT))]
    [InlineData("01-02-1599", nameof(ErrorMessages._INVALID_BIRTH_DATE_TEXT))]
    [InlineData("29-02-04", nameof(ErrorMessages._INVALID_BIRTH_DATE_TEXT))]
    [InlineData("15-06-2008", "")]
    [InlineData("16-06-2008", nameof(ErrorMessages._TOO_YOUNG_TEXT))]
    [InlineData("", Empty)]
    public void DateOfBirthNeedsARealDateAndEighteenYears(string date, string text)
    {
        // The table has no verdict column: an empty expected text means that the date must pass.
        Assert.Equal(text == "", _validator.ValidateDateOfBirth(date));
        Assert.Equal(FormMessage.Named(text), _validator.errorMessage);
    }

    /// <summary>
    /// Success leaves the email failure in place, so the texts describe the latest check only when
    /// that check failed. Callers that show them after a pass need ResetValidationErrors first.
    /// </summary>
    [Fact]
    public void PassedCheckKeepsTheLastFailure()
    {
        _validator.ValidateEmail("geen-adres");
        Assert.True(_validator.ValidateUsername("Sanne"));
        Assert.Equal((ErrorMessages._INVALID_EMAIL_TITLE, ErrorMessages._INVALID_EMAIL_TEXT), (_validator.errorTitle, _validator.errorMessage));
    }

    /// <summary>
    /// 2008 + 18 = 2026 has no 29 February; the person is still 17 on the 28th and becomes 18 on 1
    /// March. Each case replaces the clock set in the constructor.
    /// </summary>
    [Theory]
    [InlineData(2026, 2, 28, false)]
    [InlineData(2026, 3, 1, true)]
    public void LeapDayBirthdayIsReachedOnTheFirstOfMarchInOtherYears(int year, int month, int day, bool adult)
    {
        _validator.Clock = new FixedClock(new DateTime(year, month, day));
        Assert.Equal(adult, _validator.ValidateDateOfBirth("29-02-2008"));
    }
}
