using Vantrel.Engine.Core;

namespace Vantrel.Engine.Scene;

/// <summary>Behaviour attached to a node, with the lifecycle Awake, OnEnable, Start, Update, OnDisable, OnDestroy.</summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private bool _awoken;
    private bool _live;
    private bool _destroyed;

    /// <summary>The node the component belongs to; set when it is added.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The engine of the node's scene; throws while the node is detached.</summary>
    public GameEngine Engine => Node?.Engine ?? throw new InvalidOperationException($"{GetType().Name} is not in a running scene.");

    /// <summary>True once Start has run.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the component (or its node) has been destroyed.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>The component's own switch; turning it off calls OnDisable and stops its Update.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                if (Node != null && Node.ActiveInHierarchy)
                {
                    Activate();
                }
            }
            else
            {
                Deactivate();
            }
        }
    }

    /// <summary>True while the component is enabled on a node that is active in a running scene.</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>Removes the component from its node, calling OnDisable and OnDestroy.</summary>
    public void Destroy()
    {
        if (_destroyed)
        {
            return;
        }

        DestroyFromNode();
        Node.RemoveComponent(this);
    }

    /// <summary>Runs once, the first time the node is active in a running scene.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs whenever the component becomes enabled and its node active.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, at the start of the first frame in which the component is enabled.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs every frame while enabled and active; only components that override it are visited.</summary>
    protected virtual void Update()
    {
    }

    /// <summary>Runs whenever the component stops being enabled and active.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component or its node is destroyed, if it had woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(Node node) => Node = node;

    internal void Activate()
    {
        if (_destroyed || _live || !_enabled || !Node.ActiveInHierarchy)
        {
            return;
        }

        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (!_enabled || !Node.ActiveInHierarchy || _live)
            {
                return;
            }
        }

        _live = true;
        Node.Engine!.Components.Register(this);
        OnEnable();
    }

    internal void Deactivate()
    {
        if (!_live)
        {
            return;
        }

        _live = false;
        StopAllRoutines();
        Node.Engine?.Components.Unregister(this);
        OnDisable();
    }

    internal void DestroyFromNode()
    {
        if (_destroyed)
        {
            return;
        }

        Deactivate();
        _destroyed = true;
        var engine = Node.Engine;
        if (engine != null)
        {
            engine.Scheduler.CancelInvokes(this);
            engine.Components.Unregister(this);
            engine.Singletons.Remove(this);
        }

        if (_awoken)
        {
            OnDestroy();
        }
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    internal void RunUpdate() => Update();
}
