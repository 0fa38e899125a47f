using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>A spinner widget that turns at a steady 360 degrees per second.</summary>
public sealed class LoaderItem : Component
{
    /// <summary>Degrees per second.</summary>
    public const float _ROTATION_PER_SECOND = 360.0f;

    private Node? _spinner;

    /// <summary>Finds the "Spinner" child.</summary>
    public void Init()
    {
        _spinner = Node.Find(ScreenLayout.SPINNER);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_spinner != null)
        {
            _spinner.RectTransform.Rotation += _ROTATION_PER_SECOND * Engine.Clock.DeltaTime;
            Engine.RequestFrame();
        }
    }
}
