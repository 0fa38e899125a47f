using Vantrel.Engine.Core;

namespace Vantrel.Engine.Scene;

/// <summary>A component that exists once: <see cref="Instance"/> finds it in the current engine's scene or creates a node named after the type; it never calls Init.</summary>
/// <remarks>The engine indexes these components as they join and leave its scene, so both lookups cost the same however big the scene is.</remarks>
public abstract class Singleton<T> : Component, ISingletonComponent
    where T : Singleton<T>, new()
{
    /// <summary>The one instance in the current engine's scene.</summary>
    public static T Instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
            if (engine.Singletons.Find(typeof(T)) is T found)
            {
                return found;
            }

            var node = new Node(typeof(T).Name);
            node.SetParent(engine.Scene);
            return node.AddComponent<T>();
        }
    }

    /// <summary>True when an instance exists in the current engine's scene, without creating one.</summary>
    public static bool Exists => GameEngine.Current?.Singletons.Find(typeof(T)) != null;

    Type ISingletonComponent.SingletonType => typeof(T);
}
