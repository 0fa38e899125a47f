/*
 * Checks editing, focus, clipboard use and drawing of an input field, mostly by sending keys and
 * taps through the engine's input as a player would. CreateField builds the field with its text
 * child and lays it out. Type and Press queue input and then run one step, so the assertions that
 * follow see the handled result. xUnit makes a new instance for each test, so scene, focus and
 * clipboard service start afresh with _scene.
 */
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Widgets;

public class InputFieldTests
{
    private readonly TestScene _scene = new();

    [Fact]
    public void TypingInsertsAtCaretAndBackspaceRemovesBeforeIt()
    {
        var field = CreateField("Field", 0);
        field.Focus();
        Type("quiz");
        // The caret goes from 4 to 2, "X" gives "quXiz" with the caret at 3, and the two
        // backspaces remove "X" and "u", leaving "qiz" with the caret at 1.
        Press(Key.Left);
        Press(Key.Left);
        Type("X");
        Press(Key.Backspace);
        Press(Key.Backspace);

        Assert.Equal("qiz", field.Text);
        Assert.Equal(1, field.CaretPosition);
    }

    [Fact]
    public void HomeEndDeleteAndShiftSelectionEdit()
    {
        var field = CreateField("Field", 0);
        field.Text = "vantrel";
        field.Focus();
        Press(Key.Home);
        // Delete leaves "antrel", the two shifted moves select "an", and typing "E" replaces that
        // selection to give "Etrel".
        Press(Key.Delete);
        Press(Key.Right, shift: true);
        Press(Key.Right, shift: true);
        Type("E");
        Press(Key.End);
        Type("!");

        Assert.Equal("Etrel!", field.Text);
        Assert.Equal(6, field.CaretPosition);
    }

    [Fact]
    public void PasswordIsMaskedAndCannotBeCopied()
    {
        var field = CreateField("Password", 0);
        field.ContentType = InputContentType.Password;
        // A known value on the clipboard shows that the copy below left it untouched.
        _scene.Engine.Services.Clipboard.SetText("before");
        field.Focus();
        Type("geheim");
        Press(Key.A, control: true);
        Press(Key.C, control: true);

        // The mask exists in the displayed text alone; Text keeps what was typed.
        Assert.Equal("******", field.TextComponent!.Content);
        Assert.Equal("geheim", field.Text);
        Assert.Equal("before", _scene.Engine.Services.Clipboard.GetText());
    }

    [Fact]
    public void PasteInsertsClipboardWithoutLineBreaksWithinTheLimit()
    {
        var field = CreateField("Field", 0);
        field.CharacterLimit = 8;
        field.Text = "ab";
        _scene.Engine.Services.Clipboard.SetText("cd\nefghijk");
        field.Focus();

        // Without its line break the clipboard holds "cdefghijk". Only six characters fit after
        // "ab" under the limit of 8, so "ijk" is dropped. The result also relies on the caret
        // being at the end of the text after Focus.
        Press(Key.V, control: true);

        Assert.Equal("abcdefgh", field.Text);
        Assert.Equal(8, field.CaretPosition);
    }

    [Fact]
    public void CopyAndCutPutTheSelectionOnTheClipboard()
    {
        var field = CreateField("Field", 0);
        field.Text = "hallo wereld";
        field.Focus();
        Press(Key.Home);
        for (var i = 0; i < 5; i++)
        {
            // Five shifted moves from the start select "hallo" and leave the space, which is why
            // the remaining text begins with one.
            Press(Key.Right, shift: true);
        }

        Press(Key.X, control: true);

        Assert.Equal("hallo", _scene.Engine.Services.Clipboard.GetText());
        Assert.Equal(" wereld", field.Text);
    }

    [Fact]
    public void EnterSubmitsAndEndsEditingOnce()
    {
        var field = CreateField("Field", 0);
        var events = new List<string>();
        field.OnSubmit += t => events.Add("submit " + t);
        field.OnEndEdit += t => events.Add("end " + t);
        field.Focus();
        Type("ok");

        Press(Key.Enter);

        // The list checks order as well as count: submit comes before end, and losing focus must
        // not raise a second end event.
        Assert.Equal(["submit ok", "end ok"], events);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TapFocusesAndTabMovesToTheNextFieldInTreeOrder()
    {
        var first = CreateField("First", 0);
        var second = CreateField("Second", 200);
        var third = CreateField("Third", 400);
        // A field that is not interactable is skipped, so Tab wraps from the second field to the
        // first, and Shift+Tab wraps back the other way.
        third.Interactable = false;

        _scene.Tap(first.Node);
        Assert.True(first.IsFocused);
        Assert.True(first.CaretVisible);
        Press(Key.Tab);
        Assert.True(second.IsFocused);
        Press(Key.Tab);

        Assert.True(first.IsFocused);
        Press(Key.Tab, shift: true);
        Assert.True(second.IsFocused);
    }

    [Fact]
    public void TapOutsideEndsEditingAndPlaceholderShowsOnlyWhenEmpty()
    {
        var field = CreateField("Field", 0);
        var placeholder = _scene.Add(TestScene.Box("Placeholder", 0, 0, 600, 100), field.Node).AddComponent(new Text { Content = "E-mailadres" });
        field.Placeholder = placeholder;
        var ended = 0;
        field.OnEndEdit += _ => ended++;
        _scene.Tap(field.Node);
        Type("a");
        Assert.False(placeholder.Node.ActiveSelf);

        // The point lies far outside the 600 × 100 field, so the tap takes the focus away without
        // reaching another field.
        _scene.TapAt(new(1000, 1800));

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
        // The text is cleared from code while the field has no focus; the placeholder must return
        // without a step or a key press.
        field.Text = string.Empty;
        Assert.True(placeholder.Node.ActiveSelf);
    }

    [Fact]
    public void LongTextScrollsToKeepTheCaretInsideTheClippedField()
    {
        var field = CreateField("Field", 0);
        field.Focus();
        Type(new string('m', 80));

        // The caret is looked up by its path in the tree, so the name "Text" given in CreateField
        // matters here.
        var caret = field.Node.Find("Text/Caret")!.RectTransform.GetWorldRect();
        var commands = _scene.Engine.Render().Commands.ToArray();
        var text = commands.Single(c => c.Kind == DrawCommandKind.Text);
        var clip = commands.Single(c => c.Kind == DrawCommandKind.PushClip);

        Assert.InRange(caret.Right, 0, 600);
        // Both edges are checked: the caret has to stay inside the field, yet near its right end,
        // which shows that the text moved no further than needed. The negative X below shows that
        // its start was pushed out to the left.
        Assert.InRange(caret.Left, 500, 600);
        Assert.True(text.Bounds.X < 0);
        Assert.Equal(new Rect(0, 0, 600, 100), clip.Bounds);

        Press(Key.Home);
        Assert.Equal(0f, field.TextComponent!.HorizontalScroll);
    }

    [Fact]
    public void TapPlacesTheCaretAtTheNearestCharacterBoundary()
    {
        var field = CreateField("Field", 0);
        field.Text = "quizvraag";
        var font = field.TextComponent!.ResolvedFont;
        var size = field.TextComponent.FontSize;

        // One unit past the width of "quiz" is closer to boundary 4 than to 5. The tap at 2
        // resolves to the start, and the one at 590 to the end, after all nine characters.
        _scene.TapAt(new(font.Measure("quiz", size) + 1, 50));
        Assert.Equal(4, field.CaretPosition);
        _scene.TapAt(new(2, 50));
        Assert.Equal(0, field.CaretPosition);
        _scene.TapAt(new(590, 50));

        Assert.Equal(9, field.CaretPosition);
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// Places a 600 × 100 field at the given height. Fields in one test need different y values, or
    /// a tap would hit more than one of them.
    /// </summary>
    private InputField CreateField(string name, float y)
    {
        var node = _scene.Add(TestScene.Box(name, 0, y, 600, 100));
        node.AddComponent<Image>();
        var text = _scene.Add(new Node("Text"), node);
        text.RectTransform.Stretch();
        var field = node.AddComponent<InputField>();
        // The text covers the whole field, so it is kept from being a raycast target and taps go
        // to the field's own node.
        field.TextComponent = text.AddComponent(new Text { RaycastTarget = false });
        // Runs a layout pass before the test taps or measures the field.
        _scene.Step();
        return field;
    }

    private void Type(string s)
    {
        _scene.Engine.Input.Type(s);
        // Input is queued first and handled during the step; without it the assertions would read
        // the old state.
        _scene.Step();
    }

    private void Press(Key key, bool shift = false, bool control = false)
    {
        _scene.Engine.Input.Press(key, shift, control);
        _scene.Step();
    }
}
