/*
 * Checks which typed text and keys the event system offers as shortcuts after a step. Input goes
 * in through Type and Press, Step hands it out, and the result is read from ShortcutTextThisFrame
 * and ShortcutKeysThisFrame. With no focused field the input is left for shortcuts; a focused
 * InputField takes it instead.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Input;

public class ShortcutKeysTests
{
    private readonly TestScene _scene = new();

    [Fact]
    public void KeysAndTextNoFieldTakesAreFreeForShortcutsForOneFrame()
    {
        _scene.Engine.Input.Type("b");
        _scene.Engine.Input.Press(Key.Enter);
        _scene.Engine.Input.Press(Key.Tab);
        _scene.Step();

        Assert.Equal("b", _scene.Engine.Events.ShortcutTextThisFrame);
        // Tab was pressed as well but is not offered as a shortcut; only Enter is.
        Assert.Equal([Key.Enter], _scene.Engine.Events.ShortcutKeysThisFrame.Select(k => k.Key));

        // A step without new input empties both, so a shortcut has to be read in the frame it
        // arrives.
        _scene.Step();
        Assert.Equal((string.Empty, 0), (_scene.Engine.Events.ShortcutTextThisFrame, _scene.Engine.Events.ShortcutKeysThisFrame.Count));
    }

    [Fact]
    public void AFocusedTextFieldTakesTheKeysAndLeavesNoShortcut()
    {
        var node = _scene.Add(TestScene.Box("Field", 0, 0, 600, 100));
        node.AddComponent<Image>();
        var text = _scene.Add(new Node("Text"), node);
        var field = node.AddComponent<InputField>();
        field.TextComponent = text.AddComponent(new Text { RaycastTarget = false });
        _scene.Step();
        field.Focus();

        _scene.Engine.Input.Type("m");
        _scene.Engine.Input.Press(Key.Left);
        _scene.Step();

        Assert.Equal("m", field.Text);
        // Left adds no text to the field, yet it still counts as taken and is not offered as a
        // shortcut.
        Assert.Equal((string.Empty, 0), (_scene.Engine.Events.ShortcutTextThisFrame, _scene.Engine.Events.ShortcutKeysThisFrame.Count));
    }
}
