using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Layout;

/// <summary>Overrides how a layout group treats its node: leave it out, or give it a preferred width or height.</summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;

    /// <summary>When true the parent's group neither places nor counts this node.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => Set(ref _ignoreLayout, value);
    }

    /// <summary>The width the group gives the node; negative for none.</summary>
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => Set(ref _preferredWidth, value);
    }

    /// <summary>The height the group gives the node; negative for none.</summary>
    public float PreferredHeight
    {
        get => _preferredHeight;
        set => Set(ref _preferredHeight, value);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (Node != null)
        {
            Node.RectTransform.ReleaseDriven();
            Node.RectTransform.MarkContentDirty();
        }
    }
}
