/*
 * Pins how the Error record is read from and written to JSON through WireJson. Reading is lenient
 * about key case, a missing OnError, extra keys and unknown numbers, but a body of another shape
 * must throw JsonException. Writing gives every key, also for a null value.
 */
using System.Text.Json;

namespace Vantrel.Protocol.Tests;

public class ErrorRecordJsonTests
{
    [Fact]
    public void ErrorBodyWithoutOnErrorIsHandledAsExitGame()
    {
        var error = WireJson.Deserialize<Error>("""{"Title":"Helaas","Message":"Er ging iets mis."}""");

        Assert.Equal("Helaas", error.Title);
        Assert.Equal("Er ging iets mis.", error.Message);
        Assert.Equal(ErrorCode.ExitGame, error.OnError);
        // The fallback works because ExitGame is 0, the value left when the key is missing;
        // renumbering the enum would change it.
        Assert.Equal(0, (int)error.OnError);
    }

    /// <summary>
    /// The last row also changes the key order and adds an unknown key, which must be ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"title":"T","message":"M","onError":2}""")]
    [InlineData("""{"TITLE":"T","MESSAGE":"M","ONERROR":2}""")]
    [InlineData("""{"Title":"T","Message":"M","OnError":2}""")]
    [InlineData("""{"tItLe":"T","onerror":2,"Message":"M","Extra":true}""")]
    public void ErrorIsBuiltThroughItsConstructorWhateverTheCaseOfItsKeys(string json)
    {
        var error = WireJson.Deserialize<Error>(json);

        Assert.Equal("T", error.Title);
        Assert.Equal("M", error.Message);
        Assert.Equal(ErrorCode.BackToMainMenu, error.OnError);
    }

    /// <summary>
    /// The value 9 has no named member here yet must survive as the number itself instead of
    /// failing the decode.
    /// </summary>
    [Theory]
    [InlineData(-1, ErrorCode.Unspecified)]
    [InlineData(1, ErrorCode.BackToLogin)]
    [InlineData(3, ErrorCode.Stay)]
    [InlineData(4, ErrorCode.UpdateRequired)]
    [InlineData(9, (ErrorCode)9)]
    public void OnErrorIsReadAsItsIntegerValue(int wireValue, ErrorCode expected)
    {
        var error = WireJson.Deserialize<Error>($$"""{"Title":null,"Message":null,"OnError":{{wireValue}}}""");

        Assert.Equal(expected, error.OnError);
        Assert.Null(error.Title);
    }

    [Fact]
    public void ErrorIsWrittenWithEveryKey()
    {
        var error = new Error("Verouderde versie", null, ErrorCode.UpdateRequired);

        JsonAssert.Equivalent("""{"Title":"Verouderde versie","Message":null,"OnError":4}""", WireJson.Serialize(error));
    }

    /// <summary>
    /// The rows are text that isn't JSON, an array, a number as title and an enum given by name.
    /// Assert.Throws wants exactly JsonException, not a subtype.
    /// </summary>
    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("[]")]
    [InlineData("""{"Title":1,"Message":"M"}""")]
    [InlineData("""{"Title":"T","OnError":"Stay"}""")]
    public void ErrorBodyThatIsNotAnErrorRecordFailsDecoding(string body)
    {
        Assert.Throws<JsonException>(() => WireJson.Deserialize<Error>(body));
    }
}
