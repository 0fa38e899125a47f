/*
 * Holds the expected table of the game's endpoints and checks the protocol assembly against it in
 * both directions. One theory examines each row: the path constant, the request's name and the
 * kinds of both record types. The facts then use reflection to collect the path constants and the
 * concrete request and response records, and compare those sets with the columns of the table. A
 * constant or record added without its row, or a row without its constant, therefore fails a test.
 */
using System.Reflection;
using System.Text.Json;

namespace Vantrel.Protocol.Tests;

/// <summary>
/// Adding an endpoint takes a row in Catalogue and a new total in
/// EveryEndpointPathAppearsExactlyOnce, besides the constant and its records.
/// </summary>
public class EndpointCatalogueTests
{
    /// <summary>
    /// The columns are constant name, constant value, expected path, request type and response
    /// type. Their order matters twice: it matches the theory's parameters, and the facts read
    /// columns 2, 3 and 4 by index. The path is typed out as a literal so that a changed constant
    /// is noticed instead of being compared with itself.
    /// </summary>
    public static TheoryData<string, string, string, Type, Type> Catalogue => new()
    {
        { nameof(Endpoints.GetUserRooms), Endpoints.GetUserRooms, "api/room/getuserrooms", typeof(GetUserRoomsRequest), typeof(GetUserRoomsResponse) },
        { nameof(Endpoints.AcceptGame), Endpoints.AcceptGame, "api/room/accept", typeof(AcceptGameRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.DeclineGame), Endpoints.DeclineGame, "api/room/decline", typeof(DeclineGameRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.HideGame), Endpoints.HideGame, "api/room/hide", typeof(HideGameRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.FindGame), Endpoints.FindGame, "api/room/findgame", typeof(FindGameRequest), typeof(FindGameResponse) },
        { nameof(Endpoints.InviteUser), Endpoints.InviteUser, "api/room/invite", typeof(InviteUserRequest), typeof(InviteUserResponse) },
        { nameof(Endpoints.GetCategories), Endpoints.GetCategories, "api/room/getcategories", typeof(GetCategoriesRequest), typeof(GetCategoriesResponse) },
        { nameof(Endpoints.SubmitCategory), Endpoints.SubmitCategory, "api/room/submitcategory", typeof(SubmitCategoryRequest), typeof(SubmitCategoryResponse) },
        { nameof(Endpoints.GetQuestion), Endpoints.GetQuestion, "api/question/get", typeof(GetQuestionRequest), typeof(GetQuestionResponse) },
        { nameof(Endpoints.SubmitQuestion), Endpoints.SubmitQuestion, "api/question/submit", typeof(SubmitQuestionRequest), typeof(SubmitQuestionResponse) },
        { nameof(Endpoints.ReportQuestion), Endpoints.ReportQuestion, "api/question/report", typeof(ReportQuestionRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.GetRoomState), Endpoints.GetRoomState, "api/score/getroomstate", typeof(GetRoomStateRequest), typeof(GetRoomStateResponse) },
        { nameof(Endpoints.GetQuestionResult), Endpoints.GetQuestionResult, "api/score/getquestionresult", typeof(GetQuestionResultRequest), typeof(GetQuestionResultResponse) },
        { nameof(Endpoints.GetStats), Endpoints.GetStats, "api/score/getstats", typeof(GetStatsRequest), typeof(GetStatsResponse) },
        { nameof(Endpoints.GetMobrixResult), Endpoints.GetMobrixResult, "api/score/getmobrixresult", typeof(GetMobrixResultRequest), typeof(GetMobrixResultResponse) },
        { nameof(Endpoints.GetMobrixSoloRoomState), Endpoints.GetMobrixSoloRoomState, "api/score/getmobrixsoloroomstate", typeof(GetMobrixSoloRoomStateRequest), typeof(GetMobrixSoloRoomStateResponse) },
        { nameof(Endpoints.SubmitMobrixSoloCategoryDifficulty), Endpoints.SubmitMobrixSoloCategoryDifficulty, "api/score/submitmobrixsolocategorydifficulty", typeof(SubmitMobrixSoloCategoryDifficultyRequest), typeof(SubmitMobrixSoloCategoryDifficultyResponse) },
        { nameof(Endpoints.SetResultSeen), Endpoints.SetResultSeen, "api/score/setresultseen", typeof(SetResultSeenRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.Login), Endpoints.Login, "api/user/login", typeof(LoginRequest), typeof(LoginResponse) },
        { nameof(Endpoints.Register), Endpoints.Register, "api/user/register", typeof(RegisterRequest), typeof(RegisterResponse) },
        { nameof(Endpoints.FacebookLogin), Endpoints.FacebookLogin, "api/user/facebook", typeof(FacebookLoginRequest), typeof(SocialLoginResponse) },
        { nameof(Endpoints.AppleLogin), Endpoints.AppleLogin, "api/user/apple", typeof(AppleLoginRequest), typeof(SocialLoginResponse) },
        { nameof(Endpoints.UpdateProfile), Endpoints.UpdateProfile, "api/user/updateprofile", typeof(UpdateProfileRequest), typeof(UpdateProfileResponse) },
        { nameof(Endpoints.ForgotPassword), Endpoints.ForgotPassword, "api/user/forgotpassword", typeof(ForgotPasswordRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.SetLeads), Endpoints.SetLeads, "api/user/setleads", typeof(SetLeadsRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.DeleteProfile), Endpoints.DeleteProfile, "api/user/deleteprofile", typeof(DeleteProfileRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.Logout), Endpoints.Logout, "api/user/logout", typeof(LogoutRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.RetrieveUploadAvatarUrl), Endpoints.RetrieveUploadAvatarUrl, "api/user/retrieveuploadavatarurl", typeof(RetrieveUploadAvatarUrlRequest), typeof(RetrieveUploadAvatarUrlResponse) },
        { nameof(Endpoints.ConfirmAvatarUpload), Endpoints.ConfirmAvatarUpload, "api/user/confirmavatarupload", typeof(ConfirmAvatarUploadRequest), typeof(ConfirmAvatarUploadResponse) },
        { nameof(Endpoints.FindUser), Endpoints.FindUser, "api/user/find", typeof(FindUserRequest), typeof(FindUserResponse) },
        { nameof(Endpoints.AddFriend), Endpoints.AddFriend, "api/user/addfriend", typeof(AddFriendRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.RemoveFriend), Endpoints.RemoveFriend, "api/user/removefriend", typeof(RemoveFriendRequest), typeof(EmptyResponse) },
        { nameof(Endpoints.GetFriends), Endpoints.GetFriends, "api/user/getfriends", typeof(GetFriendsRequest), typeof(GetFriendsResponse) },
        { nameof(Endpoints.GetFacebookFriends), Endpoints.GetFacebookFriends, "api/user/getfacebookfriends", typeof(GetFacebookFriendsRequest), typeof(GetFacebookFriendsResponse) },
    };

    /// <summary>
    /// Gives the facts each row as an object array, so that they can pick a column by index and
    /// cast it. Catalogue builds a new table on each read.
    /// </summary>
    private static IEnumerable<object[]> Rows => Catalogue;

    /// <summary>
    /// Runs once per row, so a failure points at a single endpoint.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EndpointConstantHoldsTheCataloguePathOfItsRecords(string name, string constant, string path, Type requestType, Type responseType)
    {
        // The comparison is case-sensitive, so a path that differs only in letter case fails.
        Assert.Equal(path, constant);
        // Ties the constant to its record by name: GetUserRooms must go with GetUserRoomsRequest.
        // This catches a row whose request type was copied from its neighbour.
        Assert.Equal(name + "Request", requestType.Name);
        // IsSubclassOf is false for Request itself, so a row can't name the base type; the second
        // condition rules out abstract types in between.
        Assert.True(requestType.IsSubclassOf(typeof(Request)) && !requestType.IsAbstract);
        Assert.True(responseType.IsSubclassOf(typeof(Response)) && !responseType.IsAbstract);
        // An empty object must decode into the response, which fails if the record insists on a
        // key being present. IsType accepts the exact type only, not a derived one.
        Assert.IsType(responseType, JsonSerializer.Deserialize("{}", responseType, WireJson.Options));
    }

    [Fact]
    public void EveryEndpointPathAppearsExactlyOnce()
    {
        // IsLiteral keeps const fields and leaves out static readonly ones, so a path declared as
        // readonly would be missing from this list. The cast throws if a public constant of
        // Endpoints is not a string.
        var constants = typeof(Endpoints)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToList();
        var cataloguePaths = Rows.Select(row => (string)row[2]).ToList();

        // A path used by two rows makes the distinct count smaller than the full count. The next
        // line does the same for the constants.
        Assert.Equal(cataloguePaths.Count, cataloguePaths.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(constants.Count, constants.Distinct(StringComparer.Ordinal).Count());
        // Both sides are sorted because reflection promises no order of fields. Equal sequences
        // mean that neither side has a path the other lacks.
        Assert.Equal(cataloguePaths.Order(StringComparer.Ordinal), constants.Order(StringComparer.Ordinal));
        // The comparisons above still hold when a constant and its row are added or removed
        // together; the fixed total makes such a change visible, and has to be updated with it.
        Assert.Equal(34, constants.Count);
    }

    [Fact]
    public void EveryRequestRecordBelongsToExactlyOneEndpoint()
    {
        // GetTypes returns internal types as well as public ones, so a concrete request counts
        // whatever its visibility.
        var requestTypes = typeof(Request).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Request)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
        // The analytics collector and the change stream are the calls beside the game's catalogue.
        var catalogueRequests = Rows.Select(row => ((Type)row[3]).Name)
            .Append(nameof(CollectAnalyticsRequest))
            .Append(nameof(ChangeStreamRequest))
            .Order(StringComparer.Ordinal);

        // The catalogue side is not made distinct, so a request used by two endpoints appears
        // twice and fails here, as does a request with neither a row nor an Append.
        Assert.Equal(requestTypes, catalogueRequests);
    }

    [Fact]
    public void EveryResponseRecordIsTheReplyOfSomeEndpoint()
    {
        // Only concrete records count; an abstract base between Response and its records needs no
        // endpoint.
        var responseTypes = typeof(Response).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Response)) && !type.IsAbstract)
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal);
        // Distinct is needed here, unlike for requests, because endpoints may share a reply:
        // EmptyResponse serves many, and SocialLoginResponse both FacebookLogin and AppleLogin.
        var catalogueResponses = Rows.Select(row => ((Type)row[4]).Name).Distinct().Order(StringComparer.Ordinal);

        Assert.Equal(responseTypes, catalogueResponses);
    }
}
