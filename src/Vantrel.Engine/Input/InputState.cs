using System.Numerics;
using System.Text;

namespace Vantrel.Engine.Input;

/// <summary>What the backend (or a test) reports for the coming frame: pointer, wheel, typed text, key presses and the back key.</summary>
/// <remarks>The per-frame parts (text, keys, button changes, wheel, back) are cleared after each <see cref="Core.GameEngine.Step"/>.</remarks>
public sealed class InputState
{
    private readonly List<KeyPress> _keys = [];
    private readonly List<PointerChange> _pointerChanges = [];
    private readonly StringBuilder _typed = new();

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; } = new(-1, -1);

    /// <summary>True while the primary pointer button (or a touch) is held.</summary>
    public bool PointerDown { get; set; }

    /// <summary>Wheel movement this frame in notches; positive scrolls up.</summary>
    public float WheelDelta { get; set; }

    /// <summary>True when the back key (Escape, the mouse's back button) was released this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>The characters typed this frame.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>The key presses of this frame in order.</summary>
    public IReadOnlyList<KeyPress> Keys => _keys;

    /// <summary>The button presses and releases since the last frame in order; a press and release within one frame both count.</summary>
    public IReadOnlyList<PointerChange> PointerChanges => _pointerChanges;

    /// <summary>Adds a press or release of the primary button; <see cref="PointerDown"/> still tells the state at the end of the frame.</summary>
    public void QueuePointer(bool down, Vector2 position) => _pointerChanges.Add(new PointerChange(down, position));

    /// <summary>Adds typed characters (control characters are ignored).</summary>
    public void Type(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsControl(c))
            {
                _typed.Append(c);
            }
        }
    }

    /// <summary>Adds a key press.</summary>
    public void Press(Key key, bool shift = false, bool control = false) => _keys.Add(new KeyPress(key, shift, control));

    internal bool HasTypedText => _typed.Length > 0;

    internal void EndFrame()
    {
        _keys.Clear();
        _pointerChanges.Clear();
        _typed.Clear();
        WheelDelta = 0;
        BackPressed = false;
    }
}
