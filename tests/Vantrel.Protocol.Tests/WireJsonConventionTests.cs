/*
 * Fixes the JSON rules that every record shares through WireJson: strict value forms, one-letter
 * strings for characters, tolerance for unknown and missing keys, and UTF-8 without a byte order
 * mark. Deserialize and Serialize are tried on single records, and DecodeBody on whole reply
 * bodies, where an empty body has a meaning of its own. The last tests cover the options
 * themselves: Configure brings a host's options in line with them, and the shared instance stays
 * locked.
 */
using System.Text.Json;

namespace Vantrel.Protocol.Tests;

public class WireJsonConventionTests
{
    [Theory]
    [InlineData("\"ab\"")]
    [InlineData("\"\"")]
    [InlineData("97")]
    [InlineData("null")]
    [InlineData("true")]
    public void GivenAnswerThatIsNotAOneCharacterStringFailsDecoding(string value)
    {
        // The value is inserted as raw JSON, quotes included, so numbers, null and true can be
        // tried too. With two dollar signs, single braces are literal text.
        var json = $$"""{"GivenAnswer":{{value}},"EscapeUsed":false}""";

        Assert.Throws<JsonException>(() => WireJson.Deserialize<UserMove>(json));
    }

    [Theory]
    [InlineData("\"ab\"")]
    [InlineData("\"\"")]
    [InlineData("2")]
    public void NullableCorrectAnswerThatIsNotAOneCharacterStringOrNullFailsDecoding(string value)
    {
        // Null is missing from the cases because it is valid for this member, unlike for
        // GivenAnswer.
        var json = $$"""{"GivenAnswer":"a","CorrectAnswer":{{value}}}""";

        Assert.Throws<JsonException>(() => WireJson.Deserialize<UserMove>(json));
    }

    [Fact]
    public void QuestionWithLongCorrectAnswerFailsDecodingOfTheWholeReply()
    {
        // One bad letter deep inside a reply fails the entire body; no half-filled question is
        // returned.
        var json = """{"Question":{"ID":1,"AnswerA":"Ja","CorrectAnswer":"ab"}}""";

        Assert.Throws<JsonException>(() => WireJson.DecodeBody<GetQuestionResponse>(json));
    }

    [Fact]
    public void CharactersAreWrittenAsOneLetterStrings()
    {
        var move = new UserMove { GivenAnswer = '-', CorrectAnswer = 'c' };

        var json = WireJson.Serialize(move);

        Assert.Contains("\"GivenAnswer\":\"-\"", json, StringComparison.Ordinal);
        Assert.Contains("\"CorrectAnswer\":\"c\"", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: an enum given by name, a number given as a string, and a trailing comma.
    /// </summary>
    [Theory]
    [InlineData("""{"ID":1,"RoomType":"MobrixSolo"}""")]
    [InlineData("""{"ID":"1","RoomType":3}""")]
    [InlineData("""{"ID":1,"RoomType":3,}""")]
    public void ValuesInAnotherFormThanTheWireTypeFailDecoding(string json)
    {
        Assert.Throws<JsonException>(() => WireJson.Deserialize<Room>(json));
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndMissingKeysKeepTheirDefaults()
    {
        // Unknown keys sit both at the top level and inside Move, and hold an array, an object and
        // a text, so skipping has to work at each depth and for each kind of value.
        var json = """{"Move":{"GivenAnswer":"b","Extra":[1,2]},"EndOfGame":true,"Unknown":{"Nested":null},"Note":"x"}""";

        var response = WireJson.DecodeBody<SubmitQuestionResponse>(json);

        Assert.True(response.EndOfGame);
        Assert.False(response.AnsweredInTime);
        Assert.Equal(0, response.SessionToken);
        Assert.Null(response.NextCategory);
        Assert.NotNull(response.Move);
        Assert.Equal('b', response.Move.GivenAnswer);
        Assert.Null(response.Move.CorrectAnswer);
        Assert.Null(response.Move.TimeTaken);
    }

    /// <summary>
    /// A missing or zero-length body counts as a record with nothing set, so callers get an object
    /// and not null.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyBodyOfASuccessfulReplyYieldsARecordAtDefaults(string? body)
    {
        var response = WireJson.DecodeBody<GetUserRoomsResponse>(body);

        Assert.Null(response.UserRooms);
        Assert.Equal(0, response.TotalXp);
        Assert.Equal(0, response.SessionToken);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Status":"ok","Count":3}""")]
    public void EmptyResponseAcceptsAnEmptyBodyOrAnyObject(string? body)
    {
        Assert.IsType<EmptyResponse>(WireJson.DecodeBody<EmptyResponse>(body));
    }

    /// <summary>
    /// The literal null is valid JSON but still no record, and a single space is not treated as an
    /// empty body.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("niet json")]
    [InlineData("[1,2]")]
    [InlineData("\"tekst\"")]
    [InlineData(" ")]
    public void BodyThatIsNotARecordFailsDecoding(string body)
    {
        Assert.Throws<JsonException>(() => WireJson.DecodeBody<EmptyResponse>(body));
    }

    [Fact]
    public void BodyDecodedWithItsByteOrderMarkStillReads()
    {
        // A mark that survives text decoding is the character U+FEFF in front of the brace. The
        // JSON reader rejects it there, so DecodeBody has to remove it first.
        var response = WireJson.DecodeBody<SubmitCategoryResponse>("\uFEFF{\"SessionToken\":12}");

        Assert.Equal(12, response.SessionToken);
    }

    [Fact]
    public void BodyIsUtf8WithoutByteOrderMarkAndKeepsDutchLettersAsThemselves()
    {
        var category = new Category { ID = 1, Name = "Één ‘quiz’ – café" };

        var bytes = WireJson.SerializeToUtf8Bytes(category);

        Assert.Empty(WireJson.Utf8.GetPreamble());
        // 0xEF is the first byte of the UTF-8 byte order mark; a body has to start with its brace
        // instead.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("""{"ID":1,"Name":"Één ‘quiz’ – café"}""", WireJson.Utf8.GetString(bytes));
        Assert.Equal(WireJson.Serialize(category), WireJson.Utf8.GetString(bytes));
    }

    [Fact]
    public void QuestionCarriesItsLetteredAnswersAndNoDisplayOrder()
    {
        // The last three keys belong to no member of Question: they must neither disturb the
        // lettered answers when read nor reappear when written.
        var json = """{"ID":3,"AnswerA":"x","AnswerB":"y","AnswerC":"z","CorrectAnswer":"a","answers":["q"],"correctAnswerIndex":2,"originalAnswerIDs":["c"]}""";

        var question = WireJson.Deserialize<Question>(json);
        Assert.Equal((3, "x", "y", "z", 'a'), (question.ID, question.AnswerA, question.AnswerB, question.AnswerC, question.CorrectAnswer));

        var written = WireJson.Serialize(question);
        Assert.DoesNotContain("answers", written, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("correctAnswerIndex", written, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("originalAnswerIDs", written, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ConfiguringHostOptionsReplacesTheirWebDefaultsWithTheWireConventions()
    {
        // Web defaults write camelCase names, match names without regard to case and accept
        // numbers in strings, so Configure has to override settings and not just add some.
        var hostOptions = new JsonSerializerOptions(JsonSerializerDefaults.Web);
        var user = new User { ID = 9, Username = "Bram", SessionToken = 3 };

        WireJson.Configure(hostOptions);

        Assert.Equal(WireJson.Serialize(user), JsonSerializer.Serialize(user, hostOptions));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<User>("""{"ID":"9"}""", hostOptions));
        // A missing version has to read as zero through host options too, as it does with the
        // shared ones.
        Assert.Equal(0, JsonSerializer.Deserialize<LoginRequest>("""{"User":null}""", hostOptions)!.Version);
    }

    [Fact]
    public void SharedOptionsCannotBeChanged()
    {
        Assert.True(WireJson.Options.IsReadOnly);
        // Options that are read-only throw on any property set, so one caller cannot alter the
        // format for the others.
        Assert.Throws<InvalidOperationException>(() => WireJson.Options.PropertyNameCaseInsensitive = false);
    }
}
