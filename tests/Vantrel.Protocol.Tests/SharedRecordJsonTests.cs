/*
 * Checks that the shared records survive the wire unchanged. Each sample is decoded and encoded
 * again through RoundTrip, which compares the JSON content, so a renamed, dropped or extra key
 * shows up. The separate facts look at decoded values and at defaults, which a round trip alone
 * would not pin down.
 */
namespace Vantrel.Protocol.Tests;

public class SharedRecordJsonTests
{
    /// <summary>
    /// Types with nullable members appear more than once, so both the filled and the null form are
    /// covered. A new sample in WireSamples is tested here only once it has a row.
    /// </summary>
    public static TheoryData<Type, string> Records => new()
    {
        { typeof(Category), WireSamples.CategoryJson },
        { typeof(User), WireSamples.FullUserJson },
        { typeof(User), WireSamples.SparseUserJson },
        { typeof(Room), WireSamples.RoomJson },
        { typeof(UserRoom), WireSamples.UserRoomJson },
        { typeof(Question), WireSamples.QuestionJson },
        { typeof(Question), WireSamples.SparseQuestionJson },
        { typeof(Question), WireSamples.ReviewedQuestionJson },
        { typeof(UserMove), WireSamples.MoveJson },
        { typeof(UserMove), WireSamples.TimedOutMoveJson },
        { typeof(UserMovesAtQuestion), WireSamples.MovesAtQuestionJson },
        { typeof(VersusPlayerStat), WireSamples.VersusPlayerStatJson },
        { typeof(Address), WireSamples.AddressJson },
        { typeof(CustomerData), WireSamples.CustomerDataJson },
        { typeof(CustomerData), WireSamples.FullCustomerDataJson },
        { typeof(Error), WireSamples.ErrorJson },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void RecordDecodesAndEncodesBackToTheSameKeys(Type type, string json)
    {
        RoundTrip.AssertEncodesBack(type, json);
    }

    [Fact]
    public void DecodedRoomKeepsTheMisspelledFinishKeyAndTheModeAsInteger()
    {
        // The key "FinshedAt" is spelled this way on the wire, so correcting the property name
        // would break the exchange unless the key is kept.
        var room = WireJson.Deserialize<Room>(WireSamples.RoomJson);

        Assert.Equal(RoomType.MobrixSolo, room.RoomType);
        Assert.Equal("2026-12-01 20:15:00", room.FinshedAt);
        Assert.Null(room.ClosedAt);
        Assert.Contains("\"FinshedAt\":\"2026-12-01 20:15:00\"", WireJson.Serialize(room), StringComparison.Ordinal);
        // The mode travels as its number, so renumbering RoomType changes the wire format.
        Assert.Contains("\"RoomType\":3", WireJson.Serialize(room), StringComparison.Ordinal);
    }

    [Fact]
    public void DecodedMoveHoldsItsLettersAsCharacters()
    {
        var move = WireJson.Deserialize<UserMove>(WireSamples.MoveJson);
        var timedOut = WireJson.Deserialize<UserMove>(WireSamples.TimedOutMoveJson);

        Assert.Equal('a', move.GivenAnswer);
        Assert.Equal('b', move.CorrectAnswer);
        Assert.Equal(-90, move.ScoreForQuestion);
        // A timed-out move holds '-' as its given answer, since that member cannot be null; the
        // correct answer and the time taken can.
        Assert.Equal('-', timedOut.GivenAnswer);
        Assert.Null(timedOut.CorrectAnswer);
        Assert.Null(timedOut.TimeTaken);
    }

    [Fact]
    public void UserWithOnlyIdentityFilledWritesEveryKey()
    {
        // Null members are still written as keys, and TotalXp, which is not nullable, comes out as
        // 0.
        var user = new User { ID = 42, Token = "tok-42", SessionToken = 7 };

        JsonAssert.Equivalent(
            """
            {"ID":42,"PictureVersion":null,"PictureUrl":null,"Username":null,"Password":null,"Email":null,"Token":"tok-42","SessionToken":7,"HasWonMobrix":null,"MobrixVictories":null,"TotalXp":0,"NotificationsEnabled":null,"HasAcceptedGdpr":null}
            """,
            WireJson.Serialize(user));
    }

    [Fact]
    public void FreshInvitationRoomWritesItsDefaults()
    {
        // The members left unset show the defaults: numbers 0, flags false, texts and OtherUser
        // null. int.MaxValue has to arrive as 2147483647.
        var userRoom = new UserRoom
        {
            RoomOfUser = new Room { RoomType = RoomType.Versus1 },
            UserHasAccepted = true,
            TimeLeftInMinutes = int.MaxValue,
        };

        JsonAssert.Equivalent(
            """
            {"RoomOfUser":{"ID":0,"RoomType":1,"Round":0,"ClosedAt":null,"FinshedAt":null,"PlayerAmount":0},"UserHasAccepted":true,"UserHasOpenQuestions":false,"UserFinishedAt":null,"HasSeenResult":false,"ChooseCategory":false,"OtherUser":null,"OtherUserHasAccepted":false,"OtherUserHasOpenQuestions":false,"TimeLeftInMinutes":2147483647}
            """,
            WireJson.Serialize(userRoom));
    }
}
