using Vantrel.Engine.Core;
using Vantrel.Engine.Services;

namespace Vantrel.Client.UI.Framework;

/// <summary>Shows a native message box with one button as soon as it is created; the action runs on the button and on any other dismissal, and the text field that had the focus gets it back.</summary>
public sealed class MobileNativeMessage
{
    /// <summary>Shows the box with <paramref name="confirmText"/> as its only button; <paramref name="onConfirm"/> may be null.</summary>
    public MobileNativeMessage(string title, string message, string confirmText, Action? onConfirm)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("A message box needs a running engine.");
        var action = ViewsManager.Exists ? ViewsManager.Instance.WithFocusReturn(onConfirm) : onConfirm;
        engine.Services.MessageBoxes.Show(new MessageBoxRequest(title, message, [new MessageBoxButton(confirmText, action)], action));
    }
}
