using System.Collections;
using Vantrel.Client.Net;
using Vantrel.Engine.Routines;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Net;

/// <summary>A stand-in manager that runs its calls and transfers through the one call pattern, so the error handling can stop them.</summary>
public sealed class RoomsManager : Singleton<RoomsManager>
{
    /// <summary>Every decoded reply, in order.</summary>
    public List<Response> Replies { get; } = [];

    /// <summary>Every picture exchange that came back, as its status and body length, in order.</summary>
    public List<(int Status, int Length)> Pictures { get; } = [];

    /// <summary>The routine of the last call.</summary>
    public Routine? LastCall { get; private set; }

    /// <summary>Calls "api/room/getuserrooms" and keeps the reply.</summary>
    public void GetUserRooms() =>
        LastCall = ServerCall.Start<GetUserRoomsRequest, GetUserRoomsResponse>(this, new GetUserRoomsRequest { User = new User { ID = 7, Token = "t" } }, Endpoints.GetUserRooms, Replies.Add);

    /// <summary>PUTs a picture to an upload address and keeps what came back.</summary>
    public void UploadPicture(string uploadUrl, byte[] jpeg) => LastCall = ServerCall.StartRoutine(this, Exchange(WebUtils.PreparePictureUpload(uploadUrl, jpeg)));

    /// <summary>GETs a picture address and keeps what came back.</summary>
    public void DownloadPicture(string pictureUrl) => LastCall = ServerCall.StartRoutine(this, Exchange(WebUtils.PreparePictureDownload(pictureUrl)));

    private IEnumerator Exchange(WebRequest request)
    {
        using var www = request;
        yield return www.SendWebRequest();
        Pictures.Add((www.responseCode, www.downloadedBytes.Length));
    }
}
