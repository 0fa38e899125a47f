namespace Vantrel.Engine.Services;

/// <summary>A native message box or dialog: title, message, buttons in the order shown, and what dismissing it without a button does.</summary>
public sealed record MessageBoxRequest(string Title, string Message, IReadOnlyList<MessageBoxButton> Buttons, Action? OnDismissed);
