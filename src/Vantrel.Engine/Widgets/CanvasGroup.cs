using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Widgets;

/// <summary>Controls a whole subtree: its alpha, whether its widgets are interactable and whether it catches pointer events; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    private bool _interactable = true;

    /// <summary>When false, widgets below do not react to input (and show their disabled colours).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (Node != null)
            {
                // Widgets that are switched off work out their state again when they come on, so only the active
                // ones are told (a screen's list may keep hundreds of rows in reserve).
                var selectables = new List<Selectable>();
                Node.GetComponentsInChildren(selectables, includeInactive: false);
                foreach (var s in selectables)
                {
                    s.RefreshState(false);
                }
            }
        }
    }

    /// <summary>When false, nothing below is hit by pointer events (they pass through to what lies underneath).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups further up do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when this group and every group above it (until one that ignores its parents) are interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.CanvasGroupComponent;
            if (g != null)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Node.CanvasGroupComponent = this;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (Node.CanvasGroupComponent == this)
        {
            Node.CanvasGroupComponent = null;
        }
    }
}
