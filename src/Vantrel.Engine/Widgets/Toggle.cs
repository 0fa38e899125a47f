using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;

namespace Vantrel.Engine.Widgets;

/// <summary>An on/off switch: a click flips it, as Enter does while it has the focus (Tab reaches it); the check graphic shows when on, and a toggle group keeps one of its toggles on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, IKeyHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>The graphic shown while on (the check mark).</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group this toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    /// <summary>The value; setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without raising the event (the group still switches the others off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <inheritdoc/>
    public override bool TakesTabFocus => true;

    /// <inheritdoc/>
    public void OnKey(KeyPress key)
    {
        if (key.Key == Key.Enter)
        {
            Flip();
        }
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e) => Flip();

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (_isOn && _group != null && !_group.AllowSwitchOff)
        {
            return;
        }

        IsOn = !_isOn;
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (Graphic != null)
        {
            Graphic.Color = Graphic.Color.WithAlpha(_isOn ? 1f : 0f);
        }
    }
}
