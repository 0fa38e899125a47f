using Vantrel.Protocol;

namespace Vantrel.Client.Net;

public sealed partial class ErrorManager
{
    /// <summary>Classifies a completed request: the decoded reply, or null after reporting a transport failure, an error status or the server's error; a body that is not the expected record throws.</summary>
    public T? GetResponseOrHandleError<T>(WebRequest www)
        where T : Response, new()
    {
        ArgumentNullException.ThrowIfNull(www);
        if (www.error != null)
        {
            _HandleConnectionError(www.error);
            return null;
        }

        if (www.responseCode >= 400)
        {
            if (www.responseCode == _BACKEND_ERROR_CODE)
            {
                var error = DecodeError(www.downloadedText);
                _HandleError(error.Title, error.Message, error.OnError);
            }
            else
            {
                _HandleConnectionError(HttpStatusText(www.responseCode));
            }

            return null;
        }

        return WireJson.DecodeBody<T>(www.downloadedText);
    }

    // An error status has no transport error text of its own; the status line stands in for it.
    private static string HttpStatusText(int status) => "HTTP/1.1 " + status;
}
