/*
 * Pins how a request's version number is computed and when it is filled in. Reflection supplies
 * the request types, so a new concrete subclass of Request in the same assembly is tested without
 * being listed. A request made in code starts at the current version, while one read from JSON
 * reports what the sender wrote, or zero.
 */
namespace Vantrel.Protocol.Tests;

public class RequestVersionTests
{
    public static TheoryData<Type> RequestTypes()
    {
        var data = new TheoryData<Type>();
        foreach (var type in typeof(Request).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Request)) && !t.IsAbstract))
        {
            data.Add(type);
        }

        return data;
    }

    /// <summary>
    /// The dots go first, then zeros are added on the right up to three digits: "2.1" becomes "21"
    /// and then 210. "1.10.2" already has four digits and stays 1102, and "0.9" gives "090", read
    /// as 90.
    /// </summary>
    [Theory]
    [InlineData("2.1", 210)]
    [InlineData("3", 300)]
    [InlineData("2.1.3", 213)]
    [InlineData("1.10.2", 1102)]
    [InlineData("1.0.0", 100)]
    [InlineData("0.9", 90)]
    public void VersionNumberDropsDotsAndPadsToThreeDigits(string appVersion, int expected)
    {
        Assert.Equal(expected, ProtocolVersion.FromAppVersion(appVersion));
    }

    [Theory]
    [InlineData("v1.2")]
    [InlineData("1.2-beta")]
    [InlineData("1 2")]
    [InlineData("-1")]
    public void VersionWithOtherCharactersThanDigitsAndDotsIsRejected(string appVersion)
    {
        Assert.Throws<FormatException>(() => ProtocolVersion.FromAppVersion(appVersion));
    }

    [Fact]
    public void CurrentVersionIsDerivedFromTheApplicationVersion()
    {
        Assert.Equal(ProtocolVersion.FromAppVersion(ProtocolVersion.AppVersion), ProtocolVersion.Current);
    }

    [Theory]
    [MemberData(nameof(RequestTypes))]
    public void EveryRequestCarriesTheCurrentVersionFromItsCreation(Type requestType)
    {
        // Needs a public parameterless constructor on each request type.
        var request = (Request)Activator.CreateInstance(requestType)!;

        Assert.Equal(ProtocolVersion.Current, request.Version);
        Assert.Contains($"\"Version\":{ProtocolVersion.Current}", WireJson.Serialize(request), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(RequestTypes))]
    public void ReceivedRequestWithoutVersionReadsAsVersionZero(Type requestType)
    {
        // Zero, not the current version, must come out, or a sender that gave no version would
        // pass for an up-to-date one.
        var request = (Request)System.Text.Json.JsonSerializer.Deserialize("{}", requestType, WireJson.Options)!;

        Assert.Equal(0, request.Version);
    }

    [Fact]
    public void ReceivedRequestKeepsTheVersionItWasSentWith()
    {
        var request = WireJson.Deserialize<LoginRequest>("""{"Version":213,"User":{"ID":4,"Token":"t"}}""");

        Assert.Equal(213, request.Version);
        Assert.Equal(4, request.User?.ID);
    }
}
