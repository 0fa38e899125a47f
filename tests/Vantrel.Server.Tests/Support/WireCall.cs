using Vantrel.Protocol;

namespace Vantrel.Server.Tests.Support;

/// <summary>One completed call: the status, the raw body, and the body decoded as the reply or the error record.</summary>
/// <param name="Status">HTTP status code.</param>
/// <param name="Body">Reply body text.</param>
public sealed record WireCall<T>(int Status, string Body)
    where T : class, new()
{
    /// <summary>The decoded reply; fails the test when the call did not succeed.</summary>
    public T Value
    {
        get
        {
            Assert.True(Status == 200, $"Expected 200, got {Status}: {Body}");
            return WireJson.DecodeBody<T>(Body);
        }
    }

    /// <summary>The decoded error; fails the test when the reply is not a 555.</summary>
    public Error Error
    {
        get
        {
            Assert.True(Status == WireHttp.BackendErrorStatusCode, $"Expected 555, got {Status}: {Body}");
            return WireJson.Deserialize<Error>(Body);
        }
    }
}
