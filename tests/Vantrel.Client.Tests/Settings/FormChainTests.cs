/*
 * Checks the order and limits of the field checks behind the edit profile and lead forms, and the
 * conversion of a typed lead into the one sent to the server. Both form tests use rows with one or
 * more bad fields and expect the message of the first failing check. EditProfileView.CheckFields
 * returns its failure, while LeadsView.CheckLead returns a bool and leaves the title on the
 * FormValidator. The constructor prepares that validator with a fixed clock, so age checks do not
 * depend on the day of the run.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Tests.Account;
using Vantrel.Engine.Core;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Settings;

public sealed class FormChainTests
{
    /// <summary>
    /// Attribute arguments must be constants, so rows carry member names, which FormMessage.Named
    /// turns into the expected messages.
    /// </summary>
    private const string LengthText = nameof(ErrorMessages.InvalidUsernameLengthText);
    private const string PasswordText = nameof(ErrorMessages.InvalidPasswordText);

    private readonly FormValidator _validator;

    public FormChainTests()
    {
        // Built before FormValidator.Instance is read; the engine is not kept because no test
        // steps it.
        _ = new GameEngine();
        _validator = FormValidator.Instance;
        _validator.Init();
        // On this day someone born on 15-06-2008 turns exactly 18 and passes, while 16-06-2008 is
        // one day short.
        _validator.Clock = new FixedClock(new DateTime(2026, 6, 15));
    }

    /// <summary>
    /// The order is username, e-mail, matching passwords, then password validity: a bad address
    /// together with differing passwords reports the address. Names of one letter between spaces
    /// and of 21 letters fail on length. An empty password skips both password checks, even with a
    /// repeat filled in; "kort" is refused and the six letters of "geheim" pass.
    /// </summary>
    [Theory]
    [InlineData("Jan", "jan@voorbeeld.nl", "", "", null, null, false)]
    [InlineData("  J  ", "jan@voorbeeld.nl", "", "", nameof(ErrorMessages._INVALID_USERNAME_TITLE), LengthText, false)]
    [InlineData("abcdefghijklmnopqrstu", "geen adres", "", "", nameof(ErrorMessages._INVALID_USERNAME_TITLE), LengthText, false)]
    [InlineData("Vantrelfan", "geen adres", "", "", nameof(ErrorMessages._INVALID_USERNAME_TITLE), nameof(ErrorMessages._MOBRIX_USERNAME_TEXT), false)]
    [InlineData("Jan", "geen adres", "kort", "anders", nameof(ErrorMessages._INVALID_EMAIL_TITLE), nameof(ErrorMessages._INVALID_EMAIL_TEXT), false)]
    [InlineData("Jan", "jan@voorbeeld", "geheim1", "geheim1", null, null, false)]
    [InlineData("Jan", "jan@voorbeeld.nl", "kort", "anders", nameof(ErrorMessages._PASSWORD_DONT_MATCH_TITLE), nameof(ErrorMessages._PASSWORD_DONT_MATCH_TEXT), true)]
    [InlineData("Jan", "jan@voorbeeld.nl", "kort", "kort", nameof(ErrorMessages._INVALID_PASSWORD_TITLE), PasswordText, true)]
    [InlineData("Jan", "jan@voorbeeld.nl", "", "alleen herhaald", null, null, false)]
    [InlineData("Jan", "jan@voorbeeld.nl", "geheim", "geheim", null, null, false)]
    public void EditProfileChecksStopAtTheFirstFailure(string username, string email, string password, string repeat, string? title, string? text, bool clears)
    {
        var failure = EditProfileView.CheckFields(username, email, password, repeat);

        Assert.Equal(FormMessage.Named(title), failure?.Title);
        Assert.Equal(FormMessage.Named(text), failure?.Text);
        // Only the password failures ask for the password fields to be cleared; no failure counts
        // as not clearing.
        Assert.Equal(clears, failure?.ClearPasswords ?? false);
    }

    /// <summary>
    /// The order is empty fields, first name, prefix, last name, birth date, e-mail, phone. Prefix
    /// and phone may stay empty. 29-02-2001 fails because 2001 was no leap year, and
    /// "jan@voorbeeld" is refused here although the profile form accepts it. A valid phone number
    /// may have words around it.
    /// </summary>
    [Theory]
    [InlineData("", "", "Jansen", "01-02-1990", "jan@voorbeeld.nl", "", nameof(ErrorMessages._EMPTY_FIELD_TITLE))]
    [InlineData("J", "", "Jansen", "01-02-1990", "jan@voorbeeld.nl", "", nameof(ErrorMessages._INVALID_FIRST_NAME_TITLE))]
    [InlineData("Jan", "van der Bergenstraatje", "Jansen", "01-02-1990", "jan@voorbeeld.nl", "", nameof(ErrorMessages._INVALID_SURNAME_PREFIX_TITLE))]
    [InlineData("Jan", "van", "J", "01-02-1990", "jan@voorbeeld.nl", "", nameof(ErrorMessages._INVALID_LAST_NAME_TITLE))]
    [InlineData("Jan", "van", "Jansen", "29-02-2001", "geen adres", "", nameof(ErrorMessages._INVALID_BIRTH_DATE_TITLE))]
    [InlineData("Jan", "van", "Jansen", "16-06-2008", "geen adres", "", nameof(ErrorMessages._INVALID_BIRTH_DATE_TITLE))]
    [InlineData("Jan", "van", "Jansen", "15-06-2008", "jan@voorbeeld", "", nameof(ErrorMessages._INVALID_EMAIL_TITLE))]
    [InlineData("Jan", "", "Jansen", "15-06-2008", "jan@voorbeeld.nl", "0912345678", nameof(ErrorMessages._INVALID_PHONE_NUMBER_TITLE))]
    [InlineData("Jan", "", "Jansen", "15-06-2008", "jan@voorbeeld.nl", "", "")]
    [InlineData("Jan", "", "Jansen", "15-06-2008", "jan@voorbeeld.nl", "tel 0612345678 graag", "")]
    public void LeadChecksStopAtTheFirstFailure(string first, string prefix, string last, string date, string email, string phone, string title)
    {
        var lead = new CustomerData { FirstName = first, SurnamePrefix = prefix, Surname = last, DateOfBirth = date, EmailAddress = email, PhoneNumber = phone };

        // A row without an expected title is a lead that must pass. CheckLead has to run before
        // errorTitle is read, since it sets the title on the shared validator.
        Assert.Equal(title.Length == 0, LeadsView.CheckLead(_validator, lead));
        Assert.Equal(FormMessage.Named(title), _validator.errorTitle);
    }

    /// <summary>
    /// Empty optional fields are sent as null, and a phone number swaps its leading 0 for +31.
    /// </summary>
    [Theory]
    [InlineData("", "", null, null)]
    [InlineData("van", "0612345678", "van", "+31612345678")]
    public void TheSentLeadHasTheServersForm(string prefix, string phone, string? sentPrefix, string? sentPhone)
    {
        var typed = new CustomerData
        {
            FirstName = "Jan",
            SurnamePrefix = prefix,
            Surname = "Jansen",
            DateOfBirth = _validator.FormatDateOfBirth("5", "3", "1980"),
            EmailAddress = "jan@voorbeeld.nl",
            PhoneNumber = phone,
        };

        var sent = UserManager.ToSentLead(typed);

        Assert.Equal(("Jan", sentPrefix, "Jansen", "jan@voorbeeld.nl"), (sent.FirstName, sent.SurnamePrefix, sent.Surname, sent.EmailAddress));
        // The day-first 05-03-1980 is sent year-first as 1980-03-05; the gender was never filled
        // in and goes out as U.
        Assert.Equal(("1980-03-05", Gender.U, sentPhone), (sent.DateOfBirth, sent.Gender, sent.PhoneNumber));
        Assert.Null(sent.Initials);
        Assert.Null(sent.Address);
        Assert.Null(sent.EmailOptIn);
        Assert.Null(sent.Iban);
        // The conversion leaves the typed lead as it was, with its date still day-first.
        Assert.Equal("05-03-1980", typed.DateOfBirth);
    }
}
