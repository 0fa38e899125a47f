/*
 * Checks both username trims at their limits, where a name that fits stays whole and one a single
 * character longer is cut.
 */
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

public sealed class UsernameTrimTests
{
    [Theory]
    [InlineData("Jan", "Jan")]
    [InlineData("abcdefghijklmnopqrst", "abcdefghijklmnopqrst")]
    [InlineData("abcdefghijklmnopqrstu", "abcdefghijklmnopq...")]
    public void LongFormKeepsTwentyCharacters(string name, string expected)
    {
        // The dots count towards the limit: 21 characters become 17 plus three dots, which is 20
        // again.
        Assert.Equal(expected, UserManager.TrimUsernameLong(name));
    }

    [Theory]
    [InlineData("abcdefghijklmn", "abcdefghijklmn")]
    [InlineData("abcdefghijklmno", "abcdefghijk...")]
    public void ShortFormKeepsFourteenCharacters(string name, string expected)
    {
        // Here 15 characters become 11 plus three dots, 14 in all.
        Assert.Equal(expected, UserManager.TrimUsernameShort(name));
    }
}
