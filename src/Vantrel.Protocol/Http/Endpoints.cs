namespace Vantrel.Protocol;

/// <summary>The path of every server call, relative to the server's base address (no leading '/').</summary>
public static class Endpoints
{
    /// <summary><see cref="GetUserRoomsRequest"/> to <see cref="GetUserRoomsResponse"/>.</summary>
    public const string GetUserRooms = "api/room/getuserrooms";

    /// <summary><see cref="AcceptGameRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string AcceptGame = "api/room/accept";

    /// <summary><see cref="DeclineGameRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string DeclineGame = "api/room/decline";

    /// <summary><see cref="HideGameRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string HideGame = "api/room/hide";

    /// <summary><see cref="FindGameRequest"/> to <see cref="FindGameResponse"/>.</summary>
    public const string FindGame = "api/room/findgame";

    /// <summary><see cref="InviteUserRequest"/> to <see cref="InviteUserResponse"/>.</summary>
    public const string InviteUser = "api/room/invite";

    /// <summary><see cref="GetCategoriesRequest"/> to <see cref="GetCategoriesResponse"/>.</summary>
    public const string GetCategories = "api/room/getcategories";

    /// <summary><see cref="SubmitCategoryRequest"/> to <see cref="SubmitCategoryResponse"/>.</summary>
    public const string SubmitCategory = "api/room/submitcategory";

    /// <summary><see cref="GetQuestionRequest"/> to <see cref="GetQuestionResponse"/>.</summary>
    public const string GetQuestion = "api/question/get";

    /// <summary><see cref="SubmitQuestionRequest"/> to <see cref="SubmitQuestionResponse"/>.</summary>
    public const string SubmitQuestion = "api/question/submit";

    /// <summary><see cref="ReportQuestionRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string ReportQuestion = "api/question/report";

    /// <summary><see cref="GetRoomStateRequest"/> to <see cref="GetRoomStateResponse"/>.</summary>
    public const string GetRoomState = "api/score/getroomstate";

    /// <summary><see cref="GetQuestionResultRequest"/> to <see cref="GetQuestionResultResponse"/>.</summary>
    public const string GetQuestionResult = "api/score/getquestionresult";

    /// <summary><see cref="GetStatsRequest"/> to <see cref="GetStatsResponse"/>.</summary>
    public const string GetStats = "api/score/getstats";

    /// <summary><see cref="GetMobrixResultRequest"/> to <see cref="GetMobrixResultResponse"/>.</summary>
    public const string GetMobrixResult = "api/score/getmobrixresult";

    /// <summary><see cref="GetMobrixSoloRoomStateRequest"/> to <see cref="GetMobrixSoloRoomStateResponse"/>.</summary>
    public const string GetMobrixSoloRoomState = "api/score/getmobrixsoloroomstate";

    /// <summary><see cref="SubmitMobrixSoloCategoryDifficultyRequest"/> to <see cref="SubmitMobrixSoloCategoryDifficultyResponse"/>.</summary>
    public const string SubmitMobrixSoloCategoryDifficulty = "api/score/submitmobrixsolocategorydifficulty";

    /// <summary><see cref="SetResultSeenRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string SetResultSeen = "api/score/setresultseen";

    /// <summary><see cref="LoginRequest"/> to <see cref="LoginResponse"/>.</summary>
    public const string Login = "api/user/login";

    /// <summary><see cref="RegisterRequest"/> to <see cref="RegisterResponse"/>.</summary>
    public const string Register = "api/user/register";

    /// <summary><see cref="FacebookLoginRequest"/> to <see cref="SocialLoginResponse"/>.</summary>
    public const string FacebookLogin = "api/user/facebook";

    /// <summary><see cref="AppleLoginRequest"/> to <see cref="SocialLoginResponse"/>.</summary>
    public const string AppleLogin = "api/user/apple";

    /// <summary><see cref="UpdateProfileRequest"/> to <see cref="UpdateProfileResponse"/>.</summary>
    public const string UpdateProfile = "api/user/updateprofile";

    /// <summary><see cref="ForgotPasswordRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string ForgotPassword = "api/user/forgotpassword";

    /// <summary><see cref="SetLeadsRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string SetLeads = "api/user/setleads";

    /// <summary><see cref="DeleteProfileRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string DeleteProfile = "api/user/deleteprofile";

    /// <summary><see cref="LogoutRequest"/> to <see cref="EmptyResponse"/>: revokes the caller's sign-in token.</summary>
    public const string Logout = "api/user/logout";

    /// <summary><see cref="RetrieveUploadAvatarUrlRequest"/> to <see cref="RetrieveUploadAvatarUrlResponse"/>.</summary>
    public const string RetrieveUploadAvatarUrl = "api/user/retrieveuploadavatarurl";

    /// <summary><see cref="ConfirmAvatarUploadRequest"/> to <see cref="ConfirmAvatarUploadResponse"/>.</summary>
    public const string ConfirmAvatarUpload = "api/user/confirmavatarupload";

    /// <summary><see cref="FindUserRequest"/> to <see cref="FindUserResponse"/>.</summary>
    public const string FindUser = "api/user/find";

    /// <summary><see cref="AddFriendRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string AddFriend = "api/user/addfriend";

    /// <summary><see cref="RemoveFriendRequest"/> to <see cref="EmptyResponse"/>.</summary>
    public const string RemoveFriend = "api/user/removefriend";

    /// <summary><see cref="GetFriendsRequest"/> to <see cref="GetFriendsResponse"/>.</summary>
    public const string GetFriends = "api/user/getfriends";

    /// <summary><see cref="GetFacebookFriendsRequest"/> to <see cref="GetFacebookFriendsResponse"/>.</summary>
    public const string GetFacebookFriends = "api/user/getfacebookfriends";
}
