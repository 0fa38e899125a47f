using Xunit.Sdk;

namespace Vantrel.Server.Tests.Support;

/// <summary>A fact that is skipped on a PostgreSQL test class when no PostgreSQL server is configured.</summary>
[XunitTestCaseDiscoverer("Vantrel.Server.Tests.Support.ServerFactDiscoverer", "Vantrel.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerFactAttribute : FactAttribute;
