using System.Collections;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;

namespace Vantrel.Engine.Scene;

/// <summary>A scene object: a name, a parent, ordered children, an activity switch, a rect transform and components.</summary>
/// <remarks>Children can be listed in a collection initialiser: <c>new Node("Panel") { new Node("Title") }</c>.</remarks>
public sealed partial class Node : IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private string _name;
    private bool _activeSelf = true;

    /// <summary>Creates a detached, active node.</summary>
    public Node(string name = "Node")
    {
        _name = name;
        RectTransform = new RectTransform(this);
    }

    /// <summary>The name that path lookups match.</summary>
    public string Name
    {
        get => _name;
        set => _name = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The parent, or null for a detached node or the scene root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order (the last is drawn on top).</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's layout rectangle, position, scale and rotation.</summary>
    public RectTransform RectTransform { get; }

    /// <summary>The engine whose scene holds this node; null while detached.</summary>
    public GameEngine? Engine { get; private set; }

    /// <summary>True once the node has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own activity switch.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and all its ancestors are active and it sits in a running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Goes up whenever a child is added, removed, moved among its siblings or switched on or off, so a component watching its children need not look at them on frames when nothing changed.</summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>The index among the parent's children.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Switches the node on or off; components below get OnEnable or OnDisable.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActivity();
        if (active)
        {
            // Layout skips inactive subtrees; bring any change it missed to the next pass.
            RectTransform.Activated();
        }

        Parent?.ChildrenChanged();
    }

    /// <summary>Adds a child as the last one; for collection initialisers.</summary>
    public void Add(Node child) => child.SetParent(this);

    /// <summary>Moves the node under another parent (or detaches it with null); its local layout values are kept.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        ThrowIfDestroyed();
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A node cannot become its own descendant.");
            }
        }

        var oldParent = Parent;
        oldParent?._children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count)
            {
                parent._children.Add(this);
            }
            else
            {
                parent._children.Insert(index, this);
            }
        }

        // Components leave the old scene while they can still reach its engine, and join a new one once they can.
        var engine = parent?.Engine;
        if (engine != null)
        {
            SetEngineRecursive(engine);
            RefreshActivity();
        }
        else
        {
            RefreshActivity();
            SetEngineRecursive(null);
        }

        RectTransform.ParentChanged();
        oldParent?.ChildrenChanged();
        parent?.ChildrenChanged();
    }

    /// <summary>Moves the node to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var list = Parent._children;
        var current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index)
        {
            return;
        }

        list.RemoveAt(current);
        list.Insert(index, this);
        Parent.ChildrenChanged();
    }

    /// <summary>Makes the node its parent's first child (drawn below its siblings).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Makes the node its parent's last child (drawn above its siblings).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Enumerates the children.</summary>
    public IEnumerator<Node> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <inheritdoc/>
    public override string ToString() => Path;

    internal void AttachAsSceneRoot(GameEngine engine)
    {
        Engine = engine;
        RefreshActivity();
    }

    private void ChildrenChanged()
    {
        ChildrenVersion++;
        RectTransform.ChildActivityChanged();
    }

    private void SetEngineRecursive(GameEngine? engine)
    {
        if (Engine == engine)
        {
            return;
        }

        foreach (var component in _components)
        {
            Engine?.Singletons.Remove(component);
            engine?.Singletons.Add(component);
        }

        Engine = engine;
        foreach (var child in _children)
        {
            child.SetEngineRecursive(engine);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Node '{_name}' has been destroyed.");
        }
    }
}
