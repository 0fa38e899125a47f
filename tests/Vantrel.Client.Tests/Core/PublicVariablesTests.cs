/*
 * Pins the client's version numbers and build limits, and checks that the host address is
 * normalised when it is set.
 */
using Vantrel.Client.Core;
using Vantrel.Engine.Core;

namespace Vantrel.Client.Tests.Core;

public class PublicVariablesTests
{
    [Fact]
    public void VersionNumbersComeFromTheOneApplicationVersion()
    {
        Assert.Equal("1.0.0", PublicVariables.APPLICATION_VERSION);
        Assert.Equal("v1.0.0", PublicVariables.VERSION_NUMBER);
        // The digits of 1.0.0 read as one number.
        Assert.Equal(100, PublicVariables.SERVER_VERSION_NUMBER);
    }

    [Fact]
    public void LimitsHaveTheirBuildValues()
    {
        Assert.Equal(128, PublicVariables.MAX_AVATAR_SIZE);
        Assert.Equal(10, PublicVariables.MAX_GAMES_PLAYED_BEFORE_RESET);
        Assert.False(PublicVariables.LEADS_ENABLED);
    }

    [Theory]
    [InlineData("https://vantrel.example/api", "https://vantrel.example/api/")]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/")]
    public void HostUrlAlwaysEndsInASlash(string value, string expected)
    {
        // Created before the assignment, so each case sets the address on a new engine.
        _ = new GameEngine();

        PublicVariables.HOST_URL = value;

        // The slash is added only when missing; the second case must not end in two.
        Assert.Equal(expected, PublicVariables.HOST_URL);
    }
}
