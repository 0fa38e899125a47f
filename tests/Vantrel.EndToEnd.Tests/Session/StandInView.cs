using Vantrel.Client.UI.Framework;

namespace Vantrel.EndToEnd.Tests.Session;

/// <summary>A plain screen under a view's name: shows at once, unlocks input when shown, and goes back to its registered back view.</summary>
public sealed class StandInView : AnimatedView
{
    /// <summary>How often the view was prepared.</summary>
    public int PrepareCount { get; private set; }

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        PrepareCount++;
        _HandlePrepareForShowCompleted();
    }

    /// <inheritdoc/>
    public override void Show()
    {
        Node.SetActive(true);
        _StartShowAnimation();
    }

    /// <inheritdoc/>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewsManager.Instance.GetBackViewForView(viewName), false);

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
    }
}
