namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>The session tests share one server and the client's build settings (the server address), so they run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SessionCollection : ICollectionFixture<SessionServer>
{
    /// <summary>The collection's name.</summary>
    public const string NAME = "Client session against the server";
}
