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

    /// <inheritdoc/>
    public void Show(MessageBoxRequest request)
    {
        if (request.Buttons.Count == 0)
        {
            throw new ArgumentException("A message box needs at least one button.", nameof(request));
        }
        _open.Add(request);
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

    /// <summary>Enter: the box's default button (the first, unless the box names a safer one).</summary>
    public void Confirm()
    {
        if (Current is { } box)
        {
            Choose(box.DefaultButton);
        }
    }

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
    private void Close(MessageBoxRequest box) => _open.RemoveAt(_open.LastIndexOf(box));
}
