using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>A back button placed inside a view: reports "BackButton" and goes back.</summary>
public sealed class BackButton : Component
{
    /// <summary>Reports the click and calls the views manager's back action.</summary>
    public void HandleBackButtonClicked()
    {
        AnalyticsManager.Instance.SendClickData("BackButton");
        ViewsManager.Instance.GoBack();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        var button = Node.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick += HandleBackButtonClicked;
        }
    }
}
