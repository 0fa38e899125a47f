namespace Vantrel.Engine.Services.Headless;

/// <summary>Keeps shown message boxes open until a test presses a button or dismisses them.</summary>
public sealed class HeadlessMessageBoxes : IMessageBoxService
{
    private readonly List<MessageBoxRequest> _open = [];

    /// <summary>The open boxes, oldest first.</summary>
    public IReadOnlyList<MessageBoxRequest> Open => _open;

    /// <summary>The newest open box, or null.</summary>
    public MessageBoxRequest? Top => _open.Count > 0 ? _open[^1] : null;

    /// <inheritdoc/>
    public void Show(MessageBoxRequest request) => _open.Add(request);

    /// <summary>Presses the button with the label on the newest box and closes it.</summary>
    public void Press(string label)
    {
        var box = Top ?? throw new InvalidOperationException("No message box is open.");
        var button = box.Buttons.FirstOrDefault(b => b.Label == label)
            ?? throw new InvalidOperationException($"The message box has no button '{label}'.");
        _open.RemoveAt(_open.Count - 1);
        button.OnPressed?.Invoke();
    }

    /// <summary>Enter on the newest box: presses its default button and closes it.</summary>
    public void Confirm()
    {
        var box = Top ?? throw new InvalidOperationException("No message box is open.");
        Press(box.Buttons[box.DefaultButton].Label);
    }

    /// <summary>Closes the newest box without a button.</summary>
    public void Dismiss()
    {
        var box = Top ?? throw new InvalidOperationException("No message box is open.");
        _open.RemoveAt(_open.Count - 1);
        box.OnDismissed?.Invoke();
    }
}
