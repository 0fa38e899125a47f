using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>A button whose state colours also tint a list of additional graphics.</summary>
public class MultiTargetButton : Button
{
    /// <summary>The extra graphics tinted with the button's state colour (a layout setting).</summary>
    public Graphic[] additionalTargetGraphics { get; set; } = [];

    /// <inheritdoc/>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        if (!IsActiveAndEnabled || Transition != Transition.ColorTint)
        {
            return;
        }

        var color = Colors.For(state);
        var duration = instant ? 0 : Colors.FadeDuration;
        foreach (var graphic in additionalTargetGraphics)
        {
            graphic.CrossFadeColor(color, duration, ignoreTimeScale: true);
        }
    }
}
