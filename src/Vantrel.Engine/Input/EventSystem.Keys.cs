using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Input;

public sealed partial class EventSystem
{
    private readonly List<ISelectHandler> _tabScratch = [];
    private readonly List<KeyPress> _shortcutKeys = [];

    /// <summary>The characters typed in the current frame that no focused text field took (empty while one has the focus), for keyboard shortcuts.</summary>
    public string ShortcutTextThisFrame { get; private set; } = "";

    /// <summary>The key presses of the current frame (Tab excepted) that no focused text field took, for keyboard shortcuts.</summary>
    public IReadOnlyList<KeyPress> ShortcutKeysThisFrame => _shortcutKeys;

    /// <summary>While set and active, Tab moves the focus only among the components below this node (a dialog over the screen), and keys are no shortcuts for the screen below; null, the whole scene.</summary>
    public Node? FocusScope { get; set; }

    // The focus scope while it still stands on screen, or null.
    private Node? ActiveFocusScope => FocusScope is { ActiveInHierarchy: true, IsDestroyed: false } scope ? scope : null;

    // The default widget of the focus scope on screen while it can take the focus, or null.
    private ISelectHandler? ScopeDefault =>
        ActiveFocusScope?.GetComponent<IFocusScopeDefault>()?.DefaultSelection is { CanSelect: true } selection ? selection : null;

    /// <summary>Moves the focus to the next (or previous) component that takes Tab focus, in tree order, wrapping around; in a dialog with a default widget and nothing focused, to that widget first.</summary>
    public void MoveFocus(bool backwards)
    {
        _tabScratch.Clear();
        Collect(ActiveFocusScope ?? _engine.Scene);
        if (_tabScratch.Count == 0)
        {
            return;
        }

        var index = Selected == null ? -1 : _tabScratch.IndexOf(Selected);
        int next;
        if (index < 0 && ScopeDefault is { } fallback && _tabScratch.IndexOf(fallback) is var start and >= 0)
        {
            next = start;
        }
        else if (index < 0)
        {
            next = backwards ? _tabScratch.Count - 1 : 0;
        }
        else
        {
            next = (index + (backwards ? -1 : 1) + _tabScratch.Count) % _tabScratch.Count;
        }

        SetSelected(_tabScratch[next]);

        // What Tab reaches in a scrolled list is brought into view; a list that holds only its rows in reach then
        // takes the next ones, so the following Tab finds them.
        if (_tabScratch[next] is Component { Node: { } node })
        {
            node.GetComponentInParent<ScrollRect>()?.ScrollIntoView(node);
        }
    }

    private void DispatchKeys(InputState input)
    {
        // A focused text field owns the keyboard, and so does a dialog over the screen (a focus scope): a shortcut of
        // the screen below must not act under it. Otherwise the frame's keys and text are free for shortcuts.
        var textFieldFocused = Selected is ITextInputHandler || ActiveFocusScope != null;
        _shortcutKeys.Clear();
        ShortcutTextThisFrame = textFieldFocused || !input.HasTypedText ? "" : input.TypedText;
        foreach (var key in input.Keys)
        {
            if (key.Key == Key.Tab)
            {
                MoveFocus(key.Shift);
                continue;
            }

            if (!textFieldFocused)
            {
                _shortcutKeys.Add(key);
            }

            // Enter with nothing focused in a dialog presses its default, as the keyboard would after focusing it.
            if (key.Key == Key.Enter && Selected == null && ScopeDefault is { } fallback)
            {
                SetSelected(fallback);
            }

            (Selected as IKeyHandler)?.OnKey(key);
        }

        if (input.HasTypedText && Selected is ITextInputHandler text)
        {
            text.OnTextInput(input.TypedText);
        }
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in node.Components)
        {
            if (c is ISelectHandler s && s.TakesTabFocus && s.CanSelect && c.IsActiveAndEnabled)
            {
                _tabScratch.Add(s);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }
}
