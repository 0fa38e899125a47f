using Vantrel.Engine.Core;

namespace Vantrel.Engine.Scene;

/// <summary>A component that exists once: <see cref="Instance"/> finds it in the current engine's scene or creates a node named after the type; it never calls Init.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly AsyncLocal<T?> _instance = new();

    /// <summary>The one instance in the current engine's scene.</summary>
    public static T Instance
    {
        get
        {
            var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
            var cached = _instance.Value;
            if (cached != null && !cached.IsDestroyed && cached.Node.Engine == engine)
            {
                return cached;
            }

            var found = engine.Scene.GetComponentInChildren<T>(includeInactive: true);
            if (found == null)
            {
                var node = new Node(typeof(T).Name);
                node.SetParent(engine.Scene);
                found = node.AddComponent<T>();
            }

            _instance.Value = found;
            return found;
        }
    }

    /// <summary>True when an instance exists in the current engine's scene, without creating one.</summary>
    public static bool Exists => GameEngine.Current?.Scene.GetComponentInChildren<T>(includeInactive: true) != null;
}
