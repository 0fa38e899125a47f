using Vantrel.Engine.Services;

namespace Vantrel.Engine.Raylib.Dialogs;

/// <summary>The open message boxes, newest on top; only the top one is shown and it takes all input.</summary>
public sealed class DialogStack : IMessageBoxService
{
    private readonly List<MessageBoxRequest> _open = [];

    /// <summary>The box on screen, or null.</summary>
    public MessageBoxRequest? Current => _open.Count > 0 ? _open[^1] : null;

    /// <summary>The number of open boxes.</summary>
    public int Count => _open.Count;

    /// <summary>The button of the top box that Tab has put the focus ring on, or -1 while the keyboard has not moved.</summary>
    public int FocusedButton { get; private set; } = -1;

    /// <summary>Tab (or Shift+Tab): the first moves the ring onto the default button, later ones on round the buttons.</summary>
    public void MoveFocus(bool backwards)
    {
        if (Current is not { } box)
        {
            return;
        }
        var count = box.Buttons.Count;
        FocusedButton = FocusedButton < 0 ? box.DefaultButton : (FocusedButton + (backwards ? count - 1 : 1)) % count;
    }

    /// <inheritdoc/>
    public void Show(MessageBoxRequest request)
    {
        if (request.Buttons.Count == 0)
        {
            throw new ArgumentException("A message box needs at least one button.", nameof(request));
        }
        _open.Add(request);
        FocusedButton = -1;
    }

    /// <summary>Presses a button of the top box; ignored without a box or for a button it does not have.</summary>
    public void Choose(int button)
    {
        if (Current is not { } box || button < 0 || button >= box.Buttons.Count)
        {
            return;
        }
        Close(box);
        box.Buttons[button].OnPressed?.Invoke();
    }

    /// <summary>Enter: the button with the focus ring, else the box's default (the first, unless the box names a safer one).</summary>
    public void Confirm()
    {
        if (Current is { } box)
        {
            Choose(FocusedButton >= 0 ? FocusedButton : box.DefaultButton);
        }
    }

    /// <summary>Dismisses every open box, newest first, and lets none of them fade out: the screen is clear in the next frame (a fresh start, a test's clean slate).</summary>
    public void DismissAll()
    {
        while (Current != null)
        {
            Dismiss();
        }
        ClearedAtOnce = true;
    }

    /// <summary>Set by <see cref="DismissAll"/> until the painter has taken note, so it draws no box leaving.</summary>
    internal bool ClearedAtOnce { get; set; }

    /// <summary>Escape or back: closes the top box without a button.</summary>
    public void Dismiss()
    {
        if (Current is { } box)
        {
            Close(box);
            box.OnDismissed?.Invoke();
        }
    }

    // The box is gone before its action runs, so the action may open another one.
    private void Close(MessageBoxRequest box)
    {
        _open.RemoveAt(_open.LastIndexOf(box));
        FocusedButton = -1;
    }
}
