using Vantrel.Client.UI.Framework;

namespace Vantrel.EndToEnd.Tests.Games;

/// <summary>A plain screen under a view's name: prepares and shows at once and unlocks input when shown.</summary>
public sealed class StandInGameView : AnimatedView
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
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
    }
}
