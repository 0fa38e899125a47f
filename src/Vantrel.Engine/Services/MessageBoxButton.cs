namespace Vantrel.Engine.Services;

/// <summary>A button of a native message box: its label and what it does.</summary>
public sealed record MessageBoxButton(string Label, Action? OnPressed);
