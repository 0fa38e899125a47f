/*
 * Checks that the wait put into the sign-in limit's message agrees with its number: 1 gives the
 * singular "minuut", 15 the plural "minuten".
 */
using Vantrel.Server.Accounts;

namespace Vantrel.Server.Tests.Accounts;

/// <summary>The wording of the account errors that carry a number.</summary>
public sealed class AccountErrorsTests
{
    [Theory]
    [InlineData(1, "Er is te vaak geprobeerd in te loggen. Probeer het over 1 minuut opnieuw.")]
    [InlineData(15, "Er is te vaak geprobeerd in te loggen. Probeer het over 15 minuten opnieuw.")]
    public void WaitIsNamedInMinutesWithTheRightNumber(int minutes, string message)
        => Assert.Equal(message, AccountErrors.TooManyAttempts(minutes).Message);
}
