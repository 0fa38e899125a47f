/*
 * Checks the test class's engine before any theory data is discovered: a skip reason from
 * EngineSkip yields one skipped case for the whole method, and without one the normal xunit
 * discovery builds the cases.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantrel.Server.Tests.Support;

/// <summary>Discovers <see cref="ServerTheoryAttribute"/> tests, skipping them where their database engine is missing.</summary>
public sealed class ServerTheoryDiscoverer(IMessageSink diagnosticMessageSink) : TheoryDiscoverer(diagnosticMessageSink)
{
    /// <inheritdoc />
    public override IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute)
    {
        return EngineSkip.Reason(testMethod) is { } reason
            ? [EngineSkip.Skipped(DiagnosticMessageSink, discoveryOptions, testMethod, reason)]
            : base.Discover(discoveryOptions, testMethod, theoryAttribute);
    }
}
