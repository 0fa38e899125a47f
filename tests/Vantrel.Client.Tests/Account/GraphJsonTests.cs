/*
 * Checks how GraphJson turns an answer's text into plain dictionaries, lists and values, and how
 * it finds the error message in the result.
 */
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

public sealed class GraphJsonTests
{
    /// <summary>
    /// IsType demands the exact type, so callers may cast to these. Whole numbers come back as long
    /// and 0.5 as double, while an id in quotes stays a string.
    /// </summary>
    [Fact]
    public void ObjectsListsAndNumbersBecomePlainValues()
    {
        var answer = GraphJson.ParseObject("""{"data":[{"id":"100003"},{"id":7}],"summary":{"total_count":2},"ratio":0.5,"ok":true,"none":null}""")!;
        var data = Assert.IsType<List<object?>>(answer["data"]);
        Assert.Equal("100003", Assert.IsType<Dictionary<string, object?>>(data[0])["id"]);
        Assert.Equal(7L, Assert.IsType<Dictionary<string, object?>>(data[1])["id"]);
        Assert.Equal(2L, Assert.IsType<Dictionary<string, object?>>(answer["summary"])["total_count"]);
        Assert.Equal(0.5, answer["ratio"]);
        Assert.Equal(true, answer["ok"]);
        Assert.Null(answer["none"]);
    }

    /// <summary>
    /// A valid list, broken text and empty text all give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("geen json")]
    [InlineData("")]
    public void AnythingButAnObjectIsNoAnswer(string text)
    {
        Assert.Null(GraphJson.ParseObject(text));
    }

    /// <summary>
    /// An error without a readable message, such as true, gives a general text; null means that the
    /// answer holds no error.
    /// </summary>
    [Theory]
    [InlineData("""{"error":{"message":"Invalid OAuth access token.","code":190}}""", "Invalid OAuth access token.")]
    [InlineData("""{"error":true}""", "The social network reported an error.")]
    [InlineData("""{"data":[]}""", null)]
    public void ErrorMessageComesFromTheErrorObject(string text, string? expected)
    {
        Assert.Equal(expected, GraphJson.ErrorMessageOf(GraphJson.ParseObject(text)));
    }
}
