/*
 * Calls LeadRules.Check directly, without server or database, and reads a null error as
 * acceptance. Each theory varies one field of an otherwise valid lead.
 */
using Vantrel.Protocol;
using Vantrel.Server.Leads;

namespace Vantrel.Server.Tests.Leads;

/// <summary>The lead rules on fixed dates: the age boundary and the phone number as typed.</summary>
public sealed class LeadRulesTests
{
    /// <summary>
    /// The date is passed in, so the age cases do not shift with the calendar: born on 2008-06-15
    /// is 18 today, born on 2008-06-16 is one day short.
    /// </summary>
    private static readonly DateOnly Today = new(2026, 6, 15);

    [Theory]
    [InlineData("2008-06-15", true)]
    [InlineData("2008-06-16", false)]
    [InlineData("1990-12-31", true)]
    [InlineData("2000-02-29", true)]
    [InlineData("2008-02-29", true)]
    [InlineData("2008-12-31", false)]
    public void EighteenthBirthdayCountsFromMonthAndDayAlsoAcrossLeapYears(string birth, bool accepted)
    {
        var error = LeadRules.Check(Lead(birth, null), Today);

        Assert.Equal(accepted, error is null);
    }

    /// <summary>
    /// A missing number is allowed. After +31, 612345678 has nine digits and passes, 61234567 has
    /// eight and fails, and 012345678 fails despite its nine.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("+31612345678", true)]
    [InlineData("+31bc0612345678", true)]
    [InlineData("+31012345678", false)]
    [InlineData("+3161234567", false)]
    [InlineData("+44612345678", false)]
    public void PhoneNumberIsCheckedAsTheNumberThePlayerTyped(string? phone, bool accepted)
    {
        Assert.Equal(accepted, LeadRules.Check(Lead("1980-01-01", phone), Today) is null);
    }

    private static CustomerData Lead(string birth, string? phone) => new()
    {
        FirstName = "Jo", Surname = "Bakker", Gender = Gender.U, DateOfBirth = birth, EmailAddress = "jo@example.nl", PhoneNumber = phone,
    };
}
