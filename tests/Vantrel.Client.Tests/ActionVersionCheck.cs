using Vantrel.Client.Core;

namespace Vantrel.Client.Tests;

/// <summary>A version check that runs a test's action.</summary>
public sealed class ActionVersionCheck(Action check) : IVersionCheck
{
    /// <inheritdoc/>
    public void CheckVersion() => check();
}
