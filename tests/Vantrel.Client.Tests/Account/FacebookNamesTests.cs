/*
 * Pins the exact strings that FacebookManager builds for a new account name and for a picture
 * path.
 */
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

public sealed class FacebookNamesTests
{
    /// <summary>
    /// Only the last word shrinks to its initial. The double space in "de  Vries" survives, and an
    /// empty last name still leaves the space after "Noah".
    /// </summary>
    [Theory]
    [InlineData("Jan", "Berg", "Jan B")]
    [InlineData("Jan", "van der Berg", "Jan van der B")]
    [InlineData("Sanne", "de  Vries", "Sanne de  V")]
    [InlineData("Noah", "", "Noah ")]
    public void NewAccountNameCutsTheLastWordOfTheLastName(string first, string last, string expected)
    {
        Assert.Equal(expected, FacebookManager.FormatUsername(first, last));
    }

    /// <summary>
    /// Null parts are left out, and without any part the whole query disappears.
    /// </summary>
    [Theory]
    [InlineData("me", 128, 128, null, "/me/picture?g&width=128&height=128")]
    [InlineData("100003", null, 64, "square", "/100003/picture?g&height=64&type=square")]
    [InlineData("me", null, null, null, "/me/picture")]
    public void PicturePathAddsTheGivenParts(string id, int? width, int? height, string? type, string expected)
    {
        Assert.Equal(expected, FacebookManager.GetPictureURL(id, width, height, type));
    }
}
