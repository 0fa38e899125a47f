using Vantrel.Client.UI.Framework;

namespace Vantrel.Client.Tests.Framework;

/// <summary>A view that records its lifecycle and behaves like a plain screen: shows at once, unlocks input, goes back to its back view.</summary>
public sealed class ProbeView : AnimatedView
{
    /// <summary>Lifecycle calls in order ("Init", "Prepare", "Show", "Hide", "GoBack").</summary>
    public List<string> Calls { get; } = [];

    /// <summary>When false, preparation never completes (a view waiting for a reply that does not come).</summary>
    public bool CompletesPreparation { get; set; } = true;

    /// <summary>The view the back key leads to; null asks the views manager's back table.</summary>
    public string? FixedBackView { get; set; }

    /// <summary>The top bar the view declares; the default one unless a test sets another.</summary>
    public TopBarDeclaration DeclaredTopBar { get; set; } = TopBarDeclaration.Default;

    /// <inheritdoc/>
    public override TopBarDeclaration TopBar => DeclaredTopBar;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        Calls.Add("Prepare");
        if (CompletesPreparation)
        {
            _HandlePrepareForShowCompleted();
        }
    }

    /// <summary>Completes a preparation held back by <see cref="CompletesPreparation"/>.</summary>
    public void CompletePreparation() => _HandlePrepareForShowCompleted();

    /// <inheritdoc/>
    public override void Show()
    {
        Calls.Add("Show");
        Node.SetActive(true);
        _StartShowAnimation();
    }

    /// <inheritdoc/>
    public override void Hide()
    {
        Calls.Add("Hide");
        base.Hide();
    }

    /// <inheritdoc/>
    public override void GoBack()
    {
        Calls.Add("GoBack");
        ViewsManager.Instance.ShowView(FixedBackView ?? ViewsManager.Instance.GetBackViewForView(viewName), false);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        Calls.Add("Init");
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
    }
}
