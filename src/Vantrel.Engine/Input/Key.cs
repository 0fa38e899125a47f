namespace Vantrel.Engine.Input;

/// <summary>The keys the engine reacts to; the backend reports presses (and auto-repeats) of these.</summary>
public enum Key
{
    /// <summary>Tab: next input field (with Shift: previous).</summary>
    Tab,

    /// <summary>Enter or keypad Enter: submit.</summary>
    Enter,

    /// <summary>Backspace.</summary>
    Backspace,

    /// <summary>Delete.</summary>
    Delete,

    /// <summary>Left arrow.</summary>
    Left,

    /// <summary>Right arrow.</summary>
    Right,

    /// <summary>Up arrow.</summary>
    Up,

    /// <summary>Down arrow.</summary>
    Down,

    /// <summary>Home.</summary>
    Home,

    /// <summary>End.</summary>
    End,

    /// <summary>The A key (select all with Control).</summary>
    A,

    /// <summary>The C key (copy with Control).</summary>
    C,

    /// <summary>The V key (paste with Control).</summary>
    V,

    /// <summary>The X key (cut with Control).</summary>
    X,
}
