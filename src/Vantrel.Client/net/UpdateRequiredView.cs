using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Net;

/// <summary>The screen for outdated clients: only the store page or quitting remain.</summary>
public sealed partial class UpdateRequiredView : AnimatedView
{
    /// <summary>No back button: this screen is left only by its own buttons.</summary>
    public override TopBarDeclaration TopBar => TopBarDeclaration.NoButtons;

    /// <inheritdoc/>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _HandlePrepareForShowCompleted();
    }

    /// <summary>The back key: the close-app confirmation.</summary>
    public override void GoBack()
    {
        ViewsManager.Instance.ShowCloseAppPopup();
    }

    /// <summary>Reports "UpdateButton" and opens the app's store page; without a browser the player is shown its address.</summary>
    public void HandleUpdateButtonClicked()
    {
        AnalyticsManager.Instance.SendClickData("UpdateButton");
        LinkOpener.Open(Engine, PublicVariables.APP_URL_ANDROID);
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        var button = Node.Find(UPDATE_BUTTON)?.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick += HandleUpdateButtonClicked;
        }
    }

    /// <inheritdoc/>
    protected override void _HandleShowAnimationCompleted()
    {
        base._HandleShowAnimationCompleted();
        ViewsManager.Instance.EnableInteraction();
    }
}
