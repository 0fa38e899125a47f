/*
 * Draws the showcase screens in a real window at two sizes, saves the frames as PNG files and
 * checks the state of the widgets behind them. The sheet tests go through _CaptureSheet, which
 * builds one view, captures it and returns its node, and _Item then finds a cell in it by section
 * and index. The last two tests act on a live window: one opens a popup and works it with the
 * keyboard, the other steps frames by hand to follow a message box as it grows in.
 */
using Vantrel.Client;
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using SkiaSharp;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.EndToEnd.Tests.Showcase;

/// <summary>The screen framework's showcase drawn in a real window at the phone and the reference size, kept as artefacts.</summary>
[Collection("RendererWindowTests")]
public sealed class FrameworkShowcaseScreenshotTests
{
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFirstFrameShowsTheTopBarThePopupsOverTheOverlayAndTheLoadingIndicator(int width, int height)
    {
        var file = Artifacts.PathFor($"framework-showcase-{width}x{height}.png");
        // Removes an earlier picture, so a run that fails before the capture cannot leave an old
        // one behind. File.Delete does nothing when the file does not exist.
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);

        FrameworkShowcase.Build(window.Engine);
        var frame = window.Capture();

        // Saved before the checks, so that a failing check still leaves the picture to look at.
        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        Assert.Equal(2, PopupsManager.Instance.openPopups.Count);
        Assert.True(PopupsManager.Instance.overlay!.Node.ActiveSelf);
        Assert.True(ViewsManager.Instance.loadingOverlay!.isDisplayed);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheWidgetSheetShowsEveryButtonInEachState(int width, int height)
    {
        var sheet = _CaptureSheet(FrameworkWidgetsView.VIEW_NAME, "framework-widgets", width, height);

        foreach (var section in new[] { FrameworkWidgetsView.PRIMARY_SECTION, FrameworkWidgetsView.SECONDARY_SECTION, FrameworkWidgetsView.ICON_SECTION })
        {
            // The cells stand in a fixed order of states: 2 is pressed, 3 focused, 4 disabled and
            // 5 loading. Changing the order on the sheet means changing these indexes too.
            GameButton Cell(int i) => _Item(sheet, section, i).GetComponent<GameButton>()!;
            Assert.Equal(FrameworkStyle.PRESSED_SCALE, Cell(2).Node.RectTransform.LocalScale.X);
            Assert.True(Cell(3).Node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
            Assert.Equal(FrameworkStyle.DISABLED_ALPHA, Cell(4).Node.GetComponent<CanvasGroup>()!.Alpha);
            Assert.True(Cell(5).IsLoading);
        }
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheFormsSheetShowsTheFieldAndTheSwitchInEachState(int width, int height)
    {
        var sheet = _CaptureSheet(FrameworkFormsView.VIEW_NAME, "framework-forms", width, height);

        InputField Field(int i) => _Item(sheet, FrameworkFormsView.FIELDS_SECTION, i).GetComponent<InputField>()!;
        // The toggle sits one level below the cell's item, inside a row, while a field is on the
        // item itself.
        Toggle Switch(int i) => _Item(sheet, FrameworkFormsView.SWITCHES_SECTION, i).Find(FrameworkFormsView.SWITCH_ROW)!.GetComponent<Toggle>()!;
        // Compares the tint actually in use with the field's own highlighted colour, so a changed
        // palette does not break the check.
        Assert.Equal(Field(1).Colors.For(SelectionState.Highlighted), Field(1).TargetGraphic!.Tint);
        Assert.True(Field(3).Node.Find(Ui.FOCUS_RING)!.ActiveSelf);
        Assert.Equal(ShowcaseTexts.FIELD_TEXT, Field(3).Text);
        Assert.False(Field(4).Interactable);
        Assert.True(Field(5).Node.Find(GameButton.LOADING)!.ActiveSelf);
        Assert.True(Switch(3).Node.Find(Ui.FOCUS_RING)!.ActiveSelf);
        Assert.False(Switch(4).Interactable);
        // The switch in the loading position is on and the first one is off, so the sheet shows
        // both settings.
        Assert.True(Switch(5).IsOn);
        Assert.False(Switch(0).IsOn);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheRowsSheetShowsTheListRowInEachStateAndTheMessageBox(int width, int height)
    {
        var sheet = _CaptureSheet(FrameworkRowsView.VIEW_NAME, "framework-rows", width, height);

        GameButton Row(int i) => _Item(sheet, FrameworkRowsView.ROWS_SECTION, i).Find(FrameworkRowsView.LIST_ROW)!.GetComponent<GameButton>()!;
        Assert.Equal(FrameworkStyle.PRESSED_SCALE, Row(2).Node.RectTransform.LocalScale.X);
        Assert.True(Row(3).Node.Find(GameButton.FOCUS_RING)!.ActiveSelf);
        Assert.Equal(FrameworkStyle.DISABLED_ALPHA, Row(4).Node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(Row(5).IsLoading);
        // While a row is loading, its chevron must be hidden.
        Assert.False(Row(5).Node.Find(GameButton.CHEVRON)!.ActiveSelf);
        var box = sheet.Find(FrameworkRowsView.MESSAGE_BOX)!;
        Assert.Equal(ShowcaseTexts.MESSAGE_HEADING, box.Find(PopupLayout.HEADER_TEXT)!.GetComponent<Text>()!.Content);
        Assert.True(box.Find(PopupLayout.CANCEL_BUTTON + "/" + GameButton.FOCUS_RING)!.ActiveSelf);
    }

    /// <summary>
    /// Builds the named view in a new window, saves the frame and returns the view's node, so
    /// callers can inspect the same widgets that were drawn. The name only goes into the file name;
    /// the view picks what is built.
    /// </summary>
    private static Node _CaptureSheet(string view, string name, int width, int height)
    {
        var file = Artifacts.PathFor($"{name}-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);

        var canvas = FrameworkShowcase.BuildWidgetSheet(window.Engine, view);
        // Runs at least 30 frames, so the states are drawn and checked after the sheet has had
        // time to settle.
        var frame = window.Capture(minFrames: 30);

        File.WriteAllBytes(file, frame.Png);
        Assert.Equal((width, height), Png.Size(frame.Png));
        // The path follows the canvas from the safe area through the views container to the view,
        // so it has to change along with that layout.
        return canvas.Find(ScreenLayout.SAFE_AREA + "/" + ScreenLayout.VIEWS_CONTAINER + "/" + view)!;
    }

    /// <summary>
    /// Builds the path section/cell/item. A wrong section or index gives null here and fails only
    /// where the caller uses the node.
    /// </summary>
    private static Node _Item(Node sheet, string section, int index) =>
        sheet.Find(section + "/" + ShowcaseSheet.CellName(index) + "/" + ShowcaseSheet.ITEM)!;

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void APopupsFirstTabRingsItsConfirmButtonAndEnterPressesIt(int width, int height)
    {
        var window = new ScreenshotWindow(width, height);
        FrameworkShowcase.BuildWidgetSheet(window.Engine);
        // Lets the sheet draw first, so the popup opens over a screen that is already up.
        window.Capture(minFrames: 10);
        var popup = PopupsManager.Instance.GetPopupInstance<ConfirmPopup>(ResourcePaths.CONFIRM_POPUP)!;
        popup.SetConfirmPopupContent("Vriend verwijderen", "Weet je zeker dat je Bram als vriend wilt verwijderen?", "NEE", "JA");
        var confirmed = 0;
        popup.OnConfirmed += _ => confirmed++;
        popup.Open(false);
        // Opening locks input, so Tab may be pressed only after the lock is gone; at least five
        // frames are drawn in any case.
        var open = window.Capture(() => !ViewsManager.Instance.IsInteractionLocked, minFrames: 5);

        window.Engine.Input.Press(Engine.Input.Key.Tab);
        var ringed = window.Capture(minFrames: 10);

        File.WriteAllBytes(Artifacts.PathFor($"framework-popup-{width}x{height}.png"), open.Png);
        File.WriteAllBytes(Artifacts.PathFor($"framework-popup-focus-{width}x{height}.png"), ringed.Png);
        Assert.True(popup.Node.Find(PopupLayout.CONFIRM_BUTTON + "/" + GameButton.FOCUS_RING)!.ActiveSelf);
        // Passes both when the cancel button has no ring node and when its ring is hidden; only a
        // visible ring fails.
        Assert.True(popup.Node.Find(PopupLayout.CANCEL_BUTTON + "/" + GameButton.FOCUS_RING) is not { ActiveSelf: true });
        window.Engine.Input.Press(Engine.Input.Key.Enter);
        // Waits until the popup is closed before counting, so a second confirmation during the
        // closing would also be noticed.
        window.Capture(() => !popup.Node.ActiveSelf, minFrames: 2);
        Assert.Equal(1, confirmed);
    }

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AMessageBoxGrowsInOverTheScreenAndSettlesAtFullSize(int width, int height)
    {
        var file = Artifacts.PathFor($"framework-messagebox-{width}x{height}.png");
        File.Delete(file);
        var window = new ScreenshotWindow(width, height);
        FrameworkShowcase.BuildWidgetSheet(window.Engine);
        window.Capture(minFrames: 10);

        // Steps the frames by hand, because the test needs the very first frame after the box is
        // shown, then the settled one, then one with the focus moved.
        var (first, settled, ringed) = SharedWindow.Run(width, height, host =>
        {
            ViewsManager.Instance.ShowMessagePopup("Let op", "Vul een geldig e-mailadres in, zoals naam@voorbeeld.nl.");
            CapturedFrame? early = null;
            CapturedFrame? late = null;
            // A capture is requested before the frame it should record, and running that frame
            // fills the variable.
            host.RequestCapture(f => early = f);
            host.RunFrame(window.Engine);
            var frames = 1;
            // Stops after 600 frames even if the animation does not end; the colour check on the
            // settled frame then decides whether the test passes.
            while (host.DialogsAnimating && frames < 600)
            {
                host.RunFrame(window.Engine);
                frames++;
            }

            host.RequestCapture(f => late = f);
            host.RunFrame(window.Engine);

            // Tab puts the focus ring on the box's button.
            CapturedFrame? focused = null;
            host.Dialogs.MoveFocus(backwards: false);
            host.RequestCapture(f => focused = f);
            host.RunFrame(window.Engine);
            return (early!, late!, focused!);
        });

        File.WriteAllBytes(file, settled.Png);
        File.WriteAllBytes(Artifacts.PathFor($"framework-messagebox-focus-{width}x{height}.png"), ringed.Png);
        // Nothing but the focus was moved between these two captures, so equal bytes would mean
        // that the ring was not drawn.
        Assert.NotEqual(settled.Png, ringed.Png);
        using var before = SKBitmap.Decode(first.Png);
        using var after = SKBitmap.Decode(settled.Png);
        // The box is drawn from the frame after it was shown (its first frame shows nothing of it yet), and the
        // panel's centre is the panel's own colour once it has grown and faded in.
        var panel = new SKColor(250, 250, 252);
        Assert.NotEqual(panel, before.GetPixel(width / 2, height / 2));
        // Needs the exact colour, so a panel that is still fading fails. At 540 by 960 the pixel
        // read is (270, 480).
        Assert.Equal(panel, after.GetPixel(width / 2, height / 2));
    }
}
