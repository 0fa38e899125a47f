namespace Vantrel.Engine.Raylib.Automation;

/// <summary>A request that cannot be carried out; its message becomes the reply's error text.</summary>
internal sealed class AutomationException(string message) : Exception(message);
