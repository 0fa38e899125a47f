namespace Vantrel.Engine.Input;

/// <summary>One key press with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(Key Key, bool Shift = false, bool Control = false);
