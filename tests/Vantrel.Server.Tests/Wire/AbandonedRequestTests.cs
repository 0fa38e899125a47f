/*
 * Runs RequestLogging around WireErrorMiddleware without a server, with an innermost handler that
 * always throws. The two tests differ in whether the request's abort token is cancelled, which
 * decides between a quiet log line and a 555 reply. Both middlewares log into one shared list, so
 * the assertions see their combined output.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vantrel.Server.Hosting;
using Vantrel.Server.Wire;

namespace Vantrel.Server.Tests.Wire;

/// <summary>A request whose caller went away is logged as abandoned, whatever the cancelled work threw, and gets no error reply.</summary>
public sealed class AbandonedRequestTests
{
    /// <summary>
    /// Cancelled work does not always surface as OperationCanceledException, so other exception
    /// types must be treated the same once the caller is gone.
    /// </summary>
    public static TheoryData<Exception> FailuresOfCancelledWork =>
    [
        new OperationCanceledException(),
        new InvalidOperationException("statement interrupted"),
        new IOException("connection reset"),
    ];

    [Theory]
    [MemberData(nameof(FailuresOfCancelledWork))]
    public async Task AbandonedRequestIsNeitherAnErrorNorAReply(Exception failure)
    {
        var log = new ListLogger();
        using var aborted = new CancellationTokenSource();
        // Cancelled before the pipeline runs, so the token is already set when the handler throws.
        await aborted.CancelAsync();
        var context = new DefaultHttpContext { RequestAborted = aborted.Token };
        context.Request.Method = HttpMethods.Post;
        context.Response.Body = new MemoryStream();
        var errors = new WireErrorMiddleware(_ => throw failure, new ListLogger<WireErrorMiddleware>(log));
        // Logging must be the outer layer, as it reports the outcome the error middleware leaves
        // behind.
        var logging = new RequestLogging(errors.InvokeAsync, new ListLogger<RequestLogging>(log));

        await logging.InvokeAsync(context);

        Assert.Equal(0, context.Response.Body.Length);
        // Single also proves that the error middleware added no line of its own to the shared
        // list.
        var line = Assert.Single(log.Lines);
        Assert.Contains("abandoned by the caller", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task FailureWhileTheCallerWaitsIsStillAnError()
    {
        var log = new ListLogger();
        // RequestAborted is left alone here, so the caller still counts as waiting.
        var context = new DefaultHttpContext();
        context.Request.Method = HttpMethods.Post;
        context.Response.Body = new MemoryStream();
        var errors = new WireErrorMiddleware(_ => throw new InvalidOperationException("broken"), new ListLogger<WireErrorMiddleware>(log));
        var logging = new RequestLogging(errors.InvokeAsync, new ListLogger<RequestLogging>(log));

        await logging.InvokeAsync(context);

        Assert.Equal(555, context.Response.StatusCode);
        Assert.Contains(log.Lines, line => line.StartsWith("Unhandled System.InvalidOperationException", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("answered 555", StringComparison.Ordinal));
    }

    private class ListLogger : ILogger
    {
        private readonly List<string> _lines;

        public ListLogger() => _lines = [];

        /// <summary>
        /// Takes over the same list instance instead of copying it, so lines from each typed logger
        /// show up in the test's own log.
        /// </summary>
        protected ListLogger(ListLogger shared) => _lines = shared._lines;

        public IReadOnlyList<string> Lines => _lines;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Keeps only the formatted message, so an exception type is found in a line only if the
        /// message itself names it.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
            => _lines.Add(formatter(state, exception));
    }

    private sealed class ListLogger<T>(ListLogger shared) : ListLogger(shared), ILogger<T>;
}
