using Vantrel.Engine.Core;
using Vantrel.Engine.Services;

namespace Vantrel.Client.UI.Framework;

/// <summary>Shows a native two-button dialog as soon as it is created: confirm first, decline second; dismissing it declines.</summary>
public sealed class MobileNativeDialog
{
    /// <summary>Shows the dialog; an absent action does nothing.</summary>
    public MobileNativeDialog(string title, string message, string confirmText, Action? onConfirm, string declineText, Action? onDecline)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("A dialog needs a running engine.");
        var confirm = onConfirm ?? (static () => { });
        var decline = onDecline ?? (static () => { });
        engine.Services.MessageBoxes.Show(new MessageBoxRequest(
            title,
            message,
            [new MessageBoxButton(confirmText, confirm), new MessageBoxButton(declineText, decline)],
            decline));
    }
}
