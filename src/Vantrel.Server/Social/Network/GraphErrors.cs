namespace Vantrel.Server.Social.Network;

/// <summary>The network's error replies: {"error":{"message":...,"type":"OAuthException","code":...}}, as the social SDK reports them.</summary>
public static class GraphErrors
{
    /// <summary>Code of a missing, unknown or expired access token.</summary>
    public const int InvalidTokenCode = 190;

    /// <summary>Code of a bad parameter or body.</summary>
    public const int InvalidParameterCode = 100;

    /// <summary>Code of a call the token's permissions do not allow.</summary>
    public const int PermissionCode = 200;

    /// <summary>The access token is missing, unknown or expired (401).</summary>
    public static IResult InvalidToken() => Reply(StatusCodes.Status401Unauthorized, InvalidTokenCode, "Invalid OAuth access token.");

    /// <summary>A parameter or the body is not acceptable (400).</summary>
    public static IResult InvalidParameter(string message) => Reply(StatusCodes.Status400BadRequest, InvalidParameterCode, message);

    /// <summary>The token lacks a permission the call needs (403).</summary>
    public static IResult MissingPermission(string permission) =>
        Reply(StatusCodes.Status403Forbidden, PermissionCode, $"The permission \"{permission}\" has not been granted.");

    private static IResult Reply(int status, int code, string message) => TypedResults.Json(
        new Dictionary<string, object> { ["error"] = new Dictionary<string, object> { ["message"] = message, ["type"] = "OAuthException", ["code"] = code } },
        GraphJson.Options, statusCode: status);
}
