namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>The game tests share the client's build settings (the server address), so they run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GamesCollection
{
    /// <summary>The collection's name.</summary>
    public const string NAME = "Client games against the server";
}
