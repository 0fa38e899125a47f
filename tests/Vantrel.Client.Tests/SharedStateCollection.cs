namespace Vantrel.Client.Tests;

/// <summary>Serialises tests that touch process-wide state (managers, the language table, build settings).</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    /// <summary>The collection's name.</summary>
    public const string NAME = "Shared client state";
}
