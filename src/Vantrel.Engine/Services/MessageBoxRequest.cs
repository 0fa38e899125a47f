namespace Vantrel.Engine.Services;

/// <summary>A native message box or dialog: title, message, buttons in the order shown, what dismissing it without a button does, and the button Enter presses (the first unless a safer one is named).</summary>
public sealed record MessageBoxRequest(string Title, string Message, IReadOnlyList<MessageBoxButton> Buttons, Action? OnDismissed, int DefaultButton = 0);
