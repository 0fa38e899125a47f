using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantrel.Server.Tests.Support;

/// <summary>Decides whether a server test can run on its class's database engine.</summary>
internal static class EngineSkip
{
    /// <summary>Why the test is skipped, or null when it runs.</summary>
    public static string? Reason(ITestMethod testMethod)
    {
        var type = testMethod.TestClass.Class.ToRuntimeType();
        return typeof(IPostgresTests).IsAssignableFrom(type) && PostgresServer.AdminConnectionString is null
            ? $"PostgreSQL test skipped: {PostgresServer.Variable} (a connection string to a PostgreSQL server) is not set."
            : null;
    }

    /// <summary>A test case that reports as skipped with <paramref name="reason"/>.</summary>
    public static IXunitTestCase Skipped(IMessageSink sink, ITestFrameworkDiscoveryOptions options, ITestMethod testMethod, string reason) =>
        new XunitSkippedDataRowTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), testMethod, reason);
}
