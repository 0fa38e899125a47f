using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Widgets;

/// <summary>A single-line text entry: focus by tap or Tab, caret and selection, password masking, clipboard, end-of-edit and submit events.</summary>
public sealed partial class InputField : Selectable, IKeyHandler, ITextInputHandler
{
    private string _text = string.Empty;
    private Text? _textComponent;
    private Graphic? _placeholder;

    /// <summary>Raised with the text after every change.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised with the text when the field loses the focus (also after a submit).</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised with the text when Enter is pressed in the field.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>The text entered.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Clean(value ?? string.Empty);
            if (v == _text)
            {
                return;
            }

            _text = v;
            CaretPosition = Math.Min(CaretPosition, _text.Length);
            SelectionAnchor = Math.Min(SelectionAnchor, _text.Length);
            UpdateVisuals();
            OnValueChanged?.Invoke(_text);
        }
    }

    /// <summary>The text component that shows the (possibly masked) text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null)
            {
                value.Wrap = false;
            }

            UpdateVisuals();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateVisuals();
        }
    }

    /// <summary>Plain or masked.</summary>
    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>The character that stands for each character of a password.</summary>
    public char MaskCharacter { get; set; } = '*';

    /// <summary>The maximum number of characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The caret's index in the text.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    /// <summary>True while the field has the keyboard focus.</summary>
    public bool IsFocused => HasFocus;

    /// <summary>The text as shown: masked for passwords.</summary>
    public string DisplayText => ContentType == InputContentType.Password ? new string(MaskCharacter, _text.Length) : _text;

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => _text.Substring(SelectionStart, SelectionEnd - SelectionStart);

    /// <inheritdoc/>
    public override bool TakesTabFocus => true;

    private int SelectionStart => Math.Min(CaretPosition, SelectionAnchor);

    private int SelectionEnd => Math.Max(CaretPosition, SelectionAnchor);

    /// <summary>Gives this field the focus, with the caret at the end of the text.</summary>
    public void Focus() => Node.Engine?.Events.SetSelected(this);

    /// <summary>Moves the caret (and, unless extending, the selection anchor) to an index.</summary>
    public void MoveCaret(int index, bool extendSelection = false)
    {
        CaretPosition = Math.Clamp(index, 0, _text.Length);
        if (!extendSelection)
        {
            SelectionAnchor = CaretPosition;
        }

        RestartBlink();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (HasFocus)
        {
            MoveCaret(CaretIndexAt(e.Position));
        }
    }

    /// <inheritdoc/>
    public override void OnSelect()
    {
        base.OnSelect();
        CaretPosition = SelectionAnchor = _text.Length;
        RestartBlink();
        UpdateVisuals();
    }

    /// <inheritdoc/>
    public override void OnDeselect()
    {
        base.OnDeselect();
        SelectionAnchor = CaretPosition;
        UpdateVisuals();
        OnEndEdit?.Invoke(_text);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();

        // Long text scrolls inside the field, so the field clips what lies beyond its edges.
        if (Node.GetComponent<RectMask>() == null)
        {
            Node.AddComponent<RectMask>();
        }

        CreateCaretNodes();
    }

    private string Clean(string value)
    {
        // Single line: line breaks and other control characters never enter the text.
        var chars = value.Where(c => !char.IsControl(c));
        var s = string.Concat(chars);
        return CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;
    }
}
