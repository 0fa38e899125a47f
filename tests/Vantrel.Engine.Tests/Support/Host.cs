using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Tests.Support;

/// <summary>A plain component that owns routines and delayed calls in tests.</summary>
public sealed class Host : Component
{
}
