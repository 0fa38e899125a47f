namespace Vantrel.Engine.Scene;

/// <summary>The singleton components in one engine's scene by the type they stand for, kept up to date as they join, move and go, so resolving one never walks the scene.</summary>
internal sealed class SingletonRegistry
{
    private readonly Dictionary<Type, List<Component>> _byType = [];

    /// <summary>The first live instance for the type, or null.</summary>
    public Component? Find(Type singletonType)
    {
        if (!_byType.TryGetValue(singletonType, out var list))
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsDestroyed)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>Adds a component that joined the scene (nothing for other components).</summary>
    public void Add(Component component)
    {
        if (component is not ISingletonComponent singleton)
        {
            return;
        }

        if (!_byType.TryGetValue(singleton.SingletonType, out var list))
        {
            _byType[singleton.SingletonType] = list = [];
        }

        if (!list.Contains(component))
        {
            list.Add(component);
        }
    }

    /// <summary>Removes a component that left the scene or was destroyed.</summary>
    public void Remove(Component component)
    {
        if (component is ISingletonComponent singleton && _byType.TryGetValue(singleton.SingletonType, out var list))
        {
            list.Remove(component);
        }
    }
}
