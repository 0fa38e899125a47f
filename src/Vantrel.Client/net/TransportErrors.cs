using System.Net.Http;
using System.Net.Sockets;

namespace Vantrel.Client.Net;

/// <summary>Maps this platform's transport failures to the error texts the error handling recognises.</summary>
public static class TransportErrors
{
    /// <summary>The text of a failed transfer: "couldn't connect to host" for a refused connection, an unknown host or an unreachable network, else the failure's own message.</summary>
    public static string Describe(Exception exception)
    {
        for (var e = exception; e != null; e = e.InnerException)
        {
            if (e is SocketException socket && IsHostUnreachable(socket.SocketErrorCode))
            {
                return ErrorManager.COULDNT_CONNECT_TO_HOST;
            }

            if (e is HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError })
            {
                return ErrorManager.COULDNT_CONNECT_TO_HOST;
            }
        }

        return exception is OperationCanceledException ? "Request aborted" : exception.Message;
    }

    private static bool IsHostUnreachable(SocketError error) => error is
        SocketError.ConnectionRefused or
        SocketError.HostNotFound or
        SocketError.NoData or
        SocketError.NetworkUnreachable or
        SocketError.HostUnreachable;
}
