using Xunit.Sdk;

namespace Vantrel.Server.Tests.Support;

/// <summary>A theory that is skipped on a PostgreSQL test class when no PostgreSQL server is configured.</summary>
[XunitTestCaseDiscoverer("Vantrel.Server.Tests.Support.ServerTheoryDiscoverer", "Vantrel.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerTheoryAttribute : TheoryAttribute;
