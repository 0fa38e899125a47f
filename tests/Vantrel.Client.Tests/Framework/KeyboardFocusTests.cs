/*
 * Drives keyboard and pointer input through the headless engine and checks which widget holds the
 * focus, whether its ring shows and what Enter does. The constructor puts a field and two buttons
 * inside the shown main menu view; tests then use _Key, _Type and the harness's Tap, which step
 * the engine so that the input is handled. Focus is read from the engine's event system, and
 * outcomes from counters, text and popup state. Popups and message boxes are opened on top to see
 * the focus taken away and returned.
 */
using System.Numerics;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services.Headless;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Tests.Framework;

/// <summary>The keyboard as in a desktop program: Tab and Shift+Tab along fields and buttons with a ring, Enter on the focused button, the focus handed back after a box, the safe default when closing the app.</summary>
public class KeyboardFocusTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW);
    private readonly Node _form;

    /// <summary>
    /// The main menu view is shown first so that the form hangs under an active view. The order of
    /// the three _Place calls sets the Tab order the tests rely on: field, send, cancel.
    /// </summary>
    public KeyboardFocusTests()
    {
        _h.Show(ViewNames.MAIN_MENU_VIEW);
        // The form stands in for a screen: a field, then two buttons, in tree order.
        _form = Ui.Stretched("Form");
        _h.Engine.Find(ViewsManager.CANVAS_PATH + "/" + ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER + "/" + ViewNames.MAIN_MENU_VIEW)!.Add(_form);
        Field = Ui.Field(_Place("EmailField", 0), "E-mailadres");
        Send = (GameButton)Ui.PrimaryButton(_Place("SendButton", 200), "VERSTUREN");
        Cancel = (GameButton)Ui.SecondaryButton(_Place("CancelButton", 400), "ANNULEREN");
        _h.Settle();
    }

    private InputField Field { get; }

    private GameButton Send { get; }

    private GameButton Cancel { get; }

    /// <summary>
    /// The widget the event system has selected, or null when nothing has the focus. Being selected
    /// is not the same as showing a ring, which depends on how the focus arrived.
    /// </summary>
    private ISelectHandler? Focused => _h.Engine.Events.Selected;

    [Fact]
    public void TabAndShiftTabMoveAlongFieldsAndButtonsWithARingAndEnterPressesTheFocusedButton()
    {
        var sent = 0;
        Send.OnClick += () => sent++;

        _Key(Key.Tab);
        Assert.Same(Field, Focused);
        Assert.True(Field.Node.Find(Ui.FOCUS_RING)!.ActiveSelf);

        _Key(Key.Tab);
        Assert.Same(Send, Focused);
        Assert.True(Send.Node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
        Assert.False(Field.Node.Find(Ui.FOCUS_RING)!.ActiveSelf);

        _Key(Key.Enter);
        Assert.Equal(1, sent);

        _Key(Key.Tab);
        Assert.Same(Cancel, Focused);
        // Steps back from Cancel to Send, so the ring has to leave the widget that was just
        // passed.
        _Key(Key.Tab, shift: true);
        Assert.Same(Send, Focused);
        Assert.False(Cancel.Node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
    }

    [Fact]
    public void AClickedButtonShowsNoRingAndEnterDoesNotPressItAgain()
    {
        var sent = 0;
        Send.OnClick += () => sent++;

        _h.Tap(Send.Node);
        // The tap has already counted one click and left Send selected. The count staying at 1
        // shows that Enter acts on keyboard focus and not on selection alone.
        _Key(Key.Enter);

        Assert.Equal(1, sent);
        Assert.Same(Send, Focused);
        Assert.False(Send.HasKeyboardFocus);
        // The pattern holds both when the ring node does not exist and when it is inactive, so it
        // does not require a ring to have been made for a button that was only clicked.
        Assert.True(Send.Node.Find(GameButton.FOCUS_RING) is not { ActiveSelf: true });
    }

    [Fact]
    public void TabReachesASwitchRowWhichEnterFlipsWithARingWhileATapFlipsItWithout()
    {
        var row = RowWidgets.ToggleRow("SoundRow", FrameworkStyle.ICON_SOUND, "Geluid", 800);
        // Puts the row at 900, clear of the buttons at 500 and 700, so taps on Send and on the row
        // cannot hit each other.
        row.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 900), row.RectTransform.SizeDelta);
        _form.Add(row);
        var toggle = row.GetComponent<Toggle>()!;
        _h.Settle();

        // Field, two buttons, then the switch: the fourth Tab.
        for (var i = 0; i < 4; i++)
        {
            _Key(Key.Tab);
        }

        Assert.Same(toggle, Focused);
        Assert.True(row.Find(Ui.FOCUS_RING)!.ActiveSelf);
        _Key(Key.Enter);
        Assert.True(toggle.IsOn);

        // Moves the focus to Send first, so that the tap on the row has to select the switch anew.
        // That tap flips it from on to off, and the ring must stay hidden this time.
        _h.Tap(Send.Node);
        _h.Tap(row);
        Assert.False(toggle.IsOn);
        Assert.Same(toggle, Focused);
        Assert.False(row.Find(Ui.FOCUS_RING)!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAMessageBoxTheFieldThatHadTheFocusGetsItBack(bool dismissed)
    {
        Send.OnClick += () => _h.ViewsManager.ShowMessagePopup("Let op", "Vul een geldig e-mailadres in.");
        _h.Tap(Field.Node);
        _Type("speler@");

        // The tap moves the focus from the field to Send before the box takes over, yet the field
        // is expected back. The focus to restore is thus the one before the button was clicked,
        // whether the box is dismissed or answered.
        _h.Tap(Send.Node);
        Assert.Same(Send, Focused);
        if (dismissed)
        {
            _h.MessageBoxes.Dismiss();
        }
        else
        {
            _h.MessageBoxes.Press("OK");
        }

        _h.Settle();
        Assert.Same(Field, Focused);
        // Typing resumes without another tap, and the new text must follow the "speler@" that was
        // already there.
        _Type("voorbeeld.nl");
        Assert.Equal("speler@voorbeeld.nl", Field.Text);
    }

    [Fact]
    public void EnterInAFieldThatOpensAMessageBoxGivesTheFocusBackAfterwards()
    {
        Field.OnSubmit += _ => _h.ViewsManager.ShowMessagePopup("Let op", "Vul je e-mailadres in.");
        _h.Tap(Field.Node);

        _Key(Key.Enter);
        // With the box open nothing is focused. After OK the field must have the focus again at
        // once, as no frame is stepped in between.
        Assert.Null(Focused);
        _h.MessageBoxes.Press("OK");

        Assert.Same(Field, Focused);
    }

    [Fact]
    public void APopupTakesTheKeyboardFromTheFieldBehindKeepsTabInsideAndHandsTheFocusBack()
    {
        _h.Tap(Field.Node);
        var popup = PopupsManager.Instance.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;
        popup.Open(false);
        // Gives the popup 0.3 s, or 18 frames, to finish opening before its focus is examined.
        _h.Run(0.3);

        Assert.Null(Focused);
        _Type("x");
        Assert.Equal("", Field.Text);
        var visited = new HashSet<ISelectHandler?>();
        // Four Tabs over two buttons go round twice. Exactly two distinct entries, both inside the
        // popup, prove that the focus wraps and never reaches the form behind; a null entry would
        // fail in the check below.
        for (var i = 0; i < 4; i++)
        {
            _Key(Key.Tab);
            visited.Add(Focused);
        }

        Assert.Equal(2, visited.Count);
        Assert.All(visited, f => Assert.True(((Component)f!).Node.IsDescendantOf(popup.Node)));

        // Enter presses whichever popup button is ringed. Either one closes the popup, which is
        // what should return the focus to the field.
        _Key(Key.Enter);
        _h.Run(0.3);
        Assert.False(popup.Node.ActiveSelf);
        Assert.Same(Field, Focused);
    }

    [Theory]
    [InlineData(ResourcePaths.ALERT_POPUP, "gesloten")]
    [InlineData(ResourcePaths.CONFIRM_POPUP, "bevestigd")]
    public void EnterWithNothingFocusedPressesThePopupsDefaultButton(string template, string expected)
    {
        var popup = PopupsManager.Instance.GetPopupInstance(template)!;
        var outcome = new List<string>();
        // A confirm popup reports which button was pressed, whereas the alert is judged by its
        // completed close. The list must hold exactly one entry, so a second event would fail the
        // test too.
        if (popup is ConfirmPopup confirm)
        {
            confirm.OnConfirmed += _ => outcome.Add("bevestigd");
            confirm.OnCancelled += _ => outcome.Add("geannuleerd");
        }
        else
        {
            popup.OnCloseCompleted += _ => outcome.Add("gesloten");
        }

        popup.Open(false);
        _h.Run(0.3);
        Assert.Null(Focused);

        _Key(Key.Enter);
        _h.Run(0.3);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal([expected], outcome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstTabInAConfirmPopupRingsTheConfirmButtonAndEnterThenPressesWhatIsRinged(bool backwards)
    {
        var popup = PopupsManager.Instance.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;
        var outcome = new List<string>();
        popup.OnConfirmed += _ => outcome.Add("bevestigd");
        popup.OnCancelled += _ => outcome.Add("geannuleerd");
        popup.Open(false);
        _h.Run(0.3);
        var confirmButton = popup.Node.Find(PopupLayout.CONFIRM_BUTTON)!.GetComponent<GameButton>()!;
        var cancelButton = popup.Node.Find(PopupLayout.CANCEL_BUTTON)!.GetComponent<GameButton>()!;

        // Tab and Shift+Tab both have to start at the confirm button. With only two buttons, the
        // second key then lands on cancel in either direction.
        _Key(Key.Tab, backwards);
        Assert.Same(confirmButton, Focused);
        Assert.True(confirmButton.HasKeyboardFocus);
        _Key(Key.Tab, backwards);
        Assert.Same(cancelButton, Focused);

        // Without focus Enter would confirm, so the "geannuleerd" outcome shows that a ringed
        // button goes before the default one.
        _Key(Key.Enter);
        _h.Run(0.3);
        Assert.Equal(["geannuleerd"], outcome);
    }

    [Fact]
    public void KeysUnderAnOpenPopupAreNoShortcutsForTheScreenBelow()
    {
        var popup = PopupsManager.Instance.GetPopupInstance<AlertPopup>(ResourcePaths.ALERT_POPUP)!;
        popup.Open(false);
        _h.Run(0.3);

        // The shortcut lists cover a single frame, so they are read directly after the step that
        // handled the key and the space.
        _h.Engine.Input.Press(Key.Enter);
        _h.Engine.Input.Type(" ");
        _h.Engine.Step(FrameworkHarness.FRAME);
        Assert.Empty(_h.Engine.Events.ShortcutKeysThisFrame);
        Assert.Equal("", _h.Engine.Events.ShortcutTextThisFrame);

        popup.Close();
        _h.Run(0.3);
        // The same key once the popup has closed serves as the counter-check: it now arrives as a
        // shortcut, so the empty list above was due to the popup.
        _h.Engine.Input.Press(Key.Enter);
        _h.Engine.Step(FrameworkHarness.FRAME);
        Assert.Single(_h.Engine.Events.ShortcutKeysThisFrame);
    }

    [Fact]
    public void EnterInTheCloseAppQuestionKeepsTheGameOpen()
    {
        _h.ViewsManager.ShowCloseAppPopup();
        var box = _h.MessageBoxes.Top!;

        Assert.Equal(("JA", "NEE"), (box.Buttons[0].Label, box.Buttons[1].Label));
        Assert.Equal("NEE", box.Buttons[box.DefaultButton].Label);
        // Confirm stands for Enter on the box and takes its default button, "NEE" at index 1. The
        // box must close without a quit request.
        _h.MessageBoxes.Confirm();

        Assert.False(((HeadlessApplication)_h.Engine.Services.Application).QuitRequested);
        Assert.Empty(_h.MessageBoxes.Open);
    }

    /// <summary>
    /// Adds the node to the form at once, so the order of calls becomes the tree order. Steps of
    /// 200 with a height of 136 leave gaps of 64 between the widgets.
    /// </summary>
    private Node _Place(string name, float y)
    {
        var node = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 300 + y), new Vector2(800, 136));
        _form.Add(node);
        return node;
    }

    /// <summary>
    /// Queues one key press and steps one frame, so its effect can be asserted as soon as this
    /// returns.
    /// </summary>
    private void _Key(Key key, bool shift = false)
    {
        _h.Engine.Input.Press(key, shift);
        _h.Engine.Step(FrameworkHarness.FRAME);
    }

    private void _Type(string text)
    {
        _h.Engine.Input.Type(text);
        _h.Engine.Step(FrameworkHarness.FRAME);
    }

}
