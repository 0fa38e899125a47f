namespace Vantrel.Engine.Scene;

/// <summary>A component the engine indexes by the singleton type it stands for.</summary>
internal interface ISingletonComponent
{
    /// <summary>The type its Instance resolves (the singleton's own type, also for a subclass).</summary>
    Type SingletonType { get; }
}
