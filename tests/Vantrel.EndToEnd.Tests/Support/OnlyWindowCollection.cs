namespace Vantrel.EndToEnd.Tests.Support;

/// <summary>Window tests that send real input to the display: they run alone, so no other test's game window lies over the shared window.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class OnlyWindowCollection
{
    /// <summary>The collection's name.</summary>
    public const string NAME = "Only window";
}
