/*
 * Checks the JSON form of the protocol's request and response records against hand-written
 * samples. Two tables pair a record type with a JSON text, and a theory for each table hands every
 * pair to RoundTrip.AssertEncodesBack, which decodes the text and encodes it again. Larger
 * fragments such as FullUserJson and RoomJson come from WireSamples through the static using, so a
 * change to one of them reaches many rows at once. Two further facts start from an object built in
 * code and compare the output of WireJson.Serialize with the expected text.
 */
using static Vantrel.Protocol.Tests.WireSamples;

namespace Vantrel.Protocol.Tests;

/// <summary>
/// The tables are written by hand and xUnit runs a theory once for each row, so a new record is
/// covered here only after a row for it is added.
/// </summary>
public class CallRecordJsonTests
{
    /// <summary>
    /// In a raw string opened with two dollar signs a single brace is JSON and a double one inserts
    /// a sample, so three closing braces mean the end of the insert plus the end of the object.
    /// Rows with a null User or Room, or with QuestionNumber 0, show that such keys stay in the
    /// output instead of being dropped. ImageContentLength is 5000000000, above the int maximum of
    /// 2147483647, so the property needs a wider type than int.
    /// </summary>
    public static TheoryData<Type, string> Requests => new()
    {
        { typeof(GetUserRoomsRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(AcceptGameRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(DeclineGameRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(HideGameRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":null}""" },
        { typeof(FindGameRequest), $$"""{"Version":210,"User":{{FullUserJson}},"RoomType":1}""" },
        { typeof(InviteUserRequest), $$"""{"Version":210,"CurrentUser":{{FullUserJson}},"OtherUser":{{SparseUserJson}}}""" },
        { typeof(GetCategoriesRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(SubmitCategoryRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}},"Category":{{CategoryJson}}}""" },
        { typeof(GetQuestionRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(SubmitQuestionRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}},"UserMove":{{TimedOutMoveJson}}}""" },
        { typeof(GetRoomStateRequest), $$"""{"Version":210,"User":null,"Room":{{RoomJson}},"QuestionNumber":0}""" },
        { typeof(GetQuestionResultRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}},"QuestionNumber":1}""" },
        { typeof(GetStatsRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(GetMobrixResultRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(GetMobrixSoloRoomStateRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}}}""" },
        { typeof(SubmitMobrixSoloCategoryDifficultyRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}},"Difficulty":2}""" },
        { typeof(SetResultSeenRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Room":{{RoomJson}},"IncrementXp":true}""" },
        { typeof(LoginRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(RegisterRequest), $$"""{"Version":210,"User":{{SparseUserJson}}}""" },
        { typeof(FacebookLoginRequest), """{"Version":210,"AccessToken":"EAAB-token","Username":"Sanne de V."}""" },
        { typeof(AppleLoginRequest), """{"Version":210,"UserInfo":{"userId":"001.abc","email":"relay@apple.example","displayName":"Sanne","idToken":"eyJ-token","error":null,"userDetectionStatus":1}}""" },
        { typeof(UpdateProfileRequest), $$"""{"Version":210,"User":{{FullUserJson}},"UpdatedUser":{{SparseUserJson}}}""" },
        { typeof(ForgotPasswordRequest), """{"Version":210,"Email":"sanne@example.nl"}""" },
        { typeof(SetLeadsRequest), $$"""{"Version":210,"CustomerData":{{CustomerDataJson}}}""" },
        { typeof(DeleteProfileRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(LogoutRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(RetrieveUploadAvatarUrlRequest), $$"""{"Version":210,"User":{{FullUserJson}},"ImageContentLength":5000000000}""" },
        { typeof(ConfirmAvatarUploadRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(FindUserRequest), $$"""{"Version":210,"User":{{FullUserJson}},"Username":"bra"}""" },
        { typeof(AddFriendRequest), $$"""{"Version":210,"CurrentUser":{{FullUserJson}},"FriendUser":{{SparseUserJson}}}""" },
        { typeof(RemoveFriendRequest), $$"""{"Version":210,"CurrentUser":{{FullUserJson}},"FriendUser":{{SparseUserJson}}}""" },
        { typeof(GetFriendsRequest), $$"""{"Version":210,"User":{{FullUserJson}}}""" },
        { typeof(GetFacebookFriendsRequest), $$"""{"Version":210,"User":{{FullUserJson}},"FacebookIds":["1012","1013"]}""" },
    };

    /// <summary>
    /// Unlike the requests, these texts carry no Version key. The rows mix lists of none, one and
    /// two items, and nulls such as NextCategory and CurrentQuestion, because an empty list has to
    /// come back as [] and a null has to keep its key. EmptyResponse is the limit case, an object
    /// without a single key.
    /// </summary>
    public static TheoryData<Type, string> Responses => new()
    {
        { typeof(EmptyResponse), "{}" },
        { typeof(GetUserRoomsResponse), $$"""{"UserRooms":[{{UserRoomJson}}],"TotalXp":1250,"SessionToken":8}""" },
        { typeof(FindGameResponse), $$"""{"Room":{{RoomJson}}}""" },
        { typeof(InviteUserResponse), $$"""{"Room":{{RoomJson}}}""" },
        { typeof(GetCategoriesResponse), $$"""{"Categories":[{{CategoryJson}},{"ID":5,"Name":"Sport"}]}""" },
        { typeof(SubmitCategoryResponse), """{"SessionToken":9}""" },
        { typeof(GetQuestionResponse), $$"""{"Question":{{QuestionJson}}}""" },
        { typeof(SubmitQuestionResponse), $$"""{"Move":{{MoveJson}},"AnsweredInTime":true,"EndOfRound":false,"CanStartNextRound":true,"EndOfGame":true,"SessionToken":10,"NextCategory":null}""" },
        { typeof(GetRoomStateResponse), $$"""{"Categories":[{{CategoryJson}}],"AllUserMovesAtQuestion":[{{MovesAtQuestionJson}}]}""" },
        { typeof(GetQuestionResultResponse), $$"""{"Question":{{SparseQuestionJson}}}""" },
        { typeof(GetStatsResponse), $$"""{"VersusPlayerStats":[{{VersusPlayerStatJson}}],"MobrixBestRank":3,"MobrixVictories":2,"MobrixPlayed":14}""" },
        { typeof(GetMobrixResultResponse), $$"""{"UsersEliminatedAt":[10,25,0],"Rank":4,"XpEarned":120,"UserMoves":[{{MoveJson}}]}""" },
        { typeof(GetMobrixSoloRoomStateResponse), $$"""{"CurrentQuestionNumber":4,"CurrentCategory":{{CategoryJson}},"CurrentQuestion":null,"Score":300,"OpponentsLeft":57,"EscapesLeft":1,"JokersLeft":0,"IsUserEliminated":false}""" },
        { typeof(SubmitMobrixSoloCategoryDifficultyResponse), $$"""{"Question":{{QuestionJson}}}""" },
        { typeof(LoginResponse), $$"""{"User":{{FullUserJson}}}""" },
        { typeof(RegisterResponse), $$"""{"User":{{FullUserJson}}}""" },
        { typeof(SocialLoginResponse), $$"""{"LoginType":1,"User":{{FullUserJson}}}""" },
        { typeof(UpdateProfileResponse), $$"""{"UpdatedUser":{{SparseUserJson}}}""" },
        { typeof(RetrieveUploadAvatarUrlResponse), """{"UploadUrl":"https://media.example/upload/42?sig=abc"}""" },
        { typeof(ConfirmAvatarUploadResponse), """{"PictureVersion":4,"PictureUrl":"https://media.example/42/4.jpg"}""" },
        { typeof(FindUserResponse), $$"""{"Matches":[{{SparseUserJson}}]}""" },
        { typeof(GetFriendsResponse), $$"""{"Friends":[{{SparseUserJson}},{{FullUserJson}}]}""" },
        { typeof(GetFacebookFriendsResponse), """{"Friends":[]}""" },
    };

    /// <summary>
    /// Encoding back compares whole texts, so a key that the record doesn't know, or one it adds,
    /// makes the row fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestDecodesAndEncodesBackToTheSameKeys(Type type, string json)
    {
        // AssertEncodesBack also returns the decoded object. The cast throws if a row names a type
        // that doesn't derive from Request.
        var request = (Request)RoundTrip.AssertEncodesBack(type, json);
        // Each row of Requests spells out 210, so a row with another version fails here even when
        // it encodes back correctly.
        Assert.Equal(210, request.Version);
    }

    [Theory]
    [MemberData(nameof(Responses))]
    public void ResponseDecodesAndEncodesBackToTheSameKeys(Type type, string json)
    {
        // The check lies wholly in the round trip; the returned object is not needed, as the
        // responses have no shared value to compare.
        RoundTrip.AssertEncodesBack(type, json);
    }

    /// <summary>
    /// Compares the full key set, so a User key, which most other requests have, would make this
    /// fail.
    /// </summary>
    [Fact]
    public void LeadsRequestCarriesOnlyVersionAndCustomerData()
    {
        // Version is left unset on purpose: the expected text shows that a new request fills it
        // with ProtocolVersion.Current by itself.
        var request = new SetLeadsRequest { CustomerData = new CustomerData { FirstName = "Sanne", Gender = Gender.U } };

        var json = WireJson.Serialize(request);

        // The JSON ends in two closing braces, which a string with two dollar signs would take for
        // the end of an insert, hence three dollar signs here. Customer fields left unset are
        // expected as null keys, and Gender.U as the number 2.
        JsonAssert.Equivalent(
            $$$"""
            {"Version":{{{ProtocolVersion.Current}}},"CustomerData":{"Initials":null,"FirstName":"Sanne","SurnamePrefix":null,"Surname":null,"Gender":2,"DateOfBirth":null,"Address":null,"EmailAddress":null,"EmailOptIn":null,"EmailOptInPartner":null,"PhoneNumber":null,"PhoneNumberOptIn":null,"PhoneNumberOptInPartner":null,"Iban":null}}
            """,
            json);
    }

    /// <summary>
    /// Guards against serializing by declared type: System.Text.Json would then write only what the
    /// base Request has, and Room and QuestionNumber would be lost.
    /// </summary>
    [Fact]
    public void RequestTypedAsItsBaseIsWrittenWithEveryMemberOfItsRunTimeType()
    {
        // The variable must stay typed as Request, since with var the declared and run-time types
        // would be the same and the test would prove nothing.
        Request request = new GetRoomStateRequest { Room = new Room { ID = 17, RoomType = RoomType.Versus1 }, QuestionNumber = 0 };

        // The unset Round and PlayerAmount appear as 0 and the unset dates as null. Keys are
        // compared letter for letter, so FinshedAt has to match the record's spelling exactly.
        JsonAssert.Equivalent(
            $$"""
            {"Version":{{ProtocolVersion.Current}},"User":null,"Room":{"ID":17,"RoomType":1,"Round":0,"ClosedAt":null,"FinshedAt":null,"PlayerAmount":0},"QuestionNumber":0}
            """,
            WireJson.Serialize(request));
    }
}
