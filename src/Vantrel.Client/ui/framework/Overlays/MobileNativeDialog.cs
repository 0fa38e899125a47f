using Vantrel.Engine.Core;
using Vantrel.Engine.Services;

namespace Vantrel.Client.UI.Framework;

/// <summary>Shows a native two-button dialog as soon as it is created: confirm first, decline second; dismissing it declines; the text field that had the focus gets it back.</summary>
public sealed class MobileNativeDialog
{
    /// <summary>Shows the dialog; an absent action does nothing. Enter confirms, unless <paramref name="declineIsDefault"/> makes declining the safe default.</summary>
    public MobileNativeDialog(string title, string message, string confirmText, Action? onConfirm, string declineText, Action? onDecline, bool declineIsDefault = false)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("A dialog needs a running engine.");
        var views = ViewsManager.Exists ? ViewsManager.Instance : null;
        var confirm = views?.WithFocusReturn(onConfirm) ?? onConfirm ?? (static () => { });
        var decline = views?.WithFocusReturn(onDecline) ?? onDecline ?? (static () => { });
        engine.Services.MessageBoxes.Show(new MessageBoxRequest(
            title,
            message,
            [new MessageBoxButton(confirmText, confirm), new MessageBoxButton(declineText, decline)],
            decline,
            declineIsDefault ? 1 : 0));
    }
}
