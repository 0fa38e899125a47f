/*
 * Destroys subtrees and carries activity changes down them. Destroy marks the whole subtree first,
 * so callbacks cannot reparent or add to it, then deactivates and destroys its components. The
 * engine link is cleared only afterwards, because components need it to unregister and cancel
 * their calls.
 */
namespace Vantrel.Engine.Scene;

public sealed partial class Node
{
    /// <summary>Destroys the node and its subtree at once: OnDisable, then OnDestroy, then removal from the parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var parent = Parent;
        MarkDestroyed();
        RefreshActivity();
        DestroyComponents();
        parent?._children.Remove(this);
        Parent = null;
        SetEngineRecursive(null);
        parent?.ChildrenChanged();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }

    private void DestroyComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyFromNode();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].DestroyComponents();
        }
    }

    private void RefreshActivity()
    {
        var parentActive = Parent == null ? Engine != null && Engine.Scene == this : Parent.ActiveInHierarchy;
        var active = _activeSelf && !IsDestroyed && parentActive;
        // Children depend on this node only through ActiveInHierarchy, so an unchanged value ends
        // the descent.
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        // Indexed because OnEnable or OnDisable may add components, which would break an
        // enumerator.
        for (var i = 0; i < _components.Count; i++)
        {
            if (active)
            {
                _components[i].Activate();
            }
            else
            {
                _components[i].Deactivate();
            }
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActivity();
        }
    }
}
