using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>The pieces of the showcase's widget sheets: amber section captions and grids of one widget in each of its states, each cell captioned with its state.</summary>
public static class ShowcaseSheet
{
    /// <summary>Height of a section's caption.</summary>
    public const float SECTION_TITLE = 64;

    /// <summary>Height of a cell's state caption.</summary>
    public const float CAPTION_HEIGHT = 44;

    /// <summary>The states every widget is shown in, in order: null is "loading".</summary>
    public static readonly IReadOnlyList<SelectionState?> STATES =
    [
        SelectionState.Normal, SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Selected, SelectionState.Disabled, null,
    ];

    /// <summary>The name of the cell at an index: "Cell0", "Cell1", ...</summary>
    public static string CellName(int index) => "Cell" + index;

    /// <summary>An amber caption across the content width at a distance from the top.</summary>
    public static Node Caption(string name, string text, float top)
    {
        var title = Ui.Placed(name, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(ScreenView.CONTENT_WIDTH, SECTION_TITLE));
        Ui.AddText(title, text, FrameworkStyle.BODY_SIZE, FrameworkStyle.PRIMARY, Alignment.MiddleLeft, heavy: true);
        return title;
    }

    /// <summary>A captioned grid with one cell per caption, <paramref name="columns"/> to a row; <paramref name="build"/> makes the widget child "Item" of each cell at <paramref name="itemSize"/>. The cells let the pointer through, so a real pointer never changes a state on show. Returns the section and the height it takes.</summary>
    public static (Node Section, float Height) Grid(string name, string title, float top, int columns, Vector2 itemSize, IReadOnlyList<string> captions, Action<Node, int> build)
    {
        var section = Ui.Stretched(name);
        section.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        section.Add(Caption("Title", title, top));
        var cell = (ScreenView.CONTENT_WIDTH - ((columns - 1) * FrameworkStyle.SPACING)) / columns;
        var rowHeight = itemSize.Y + CAPTION_HEIGHT + FrameworkStyle.SPACE_S;
        for (var i = 0; i < captions.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var x = (-ScreenView.CONTENT_WIDTH / 2) + (column * (cell + FrameworkStyle.SPACING));
            var y = top + SECTION_TITLE + (row * rowHeight);
            var holder = Ui.Placed(CellName(i), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(x, y), new Vector2(cell, itemSize.Y + CAPTION_HEIGHT));
            var item = Ui.Placed(ITEM, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, itemSize);
            build(item, i);
            holder.Add(item);
            holder.Add(Ui.TextChild(captions[i], FrameworkStyle.SMALL_SIZE, FrameworkStyle.MUTED_LIGHT_TEXT, Alignment.LowerCenter, name: "State"));
            section.Add(holder);
        }

        var rows = (captions.Count + columns - 1) / columns;
        return (section, SECTION_TITLE + (rows * rowHeight));
    }

    /// <summary>"Item": the widget in a cell.</summary>
    public const string ITEM = "Item";

    /// <summary>The caption of a state.</summary>
    public static string StateName(SelectionState? state) => state switch
    {
        SelectionState.Normal => ShowcaseTexts.NORMAL,
        SelectionState.Highlighted => ShowcaseTexts.HOVER,
        SelectionState.Pressed => ShowcaseTexts.PRESSED,
        SelectionState.Selected => ShowcaseTexts.FOCUSED,
        SelectionState.Disabled => ShowcaseTexts.DISABLED,
        _ => ShowcaseTexts.LOADING,
    };

    /// <summary>The captions of <see cref="STATES"/>.</summary>
    public static IReadOnlyList<string> StateNames() => [.. STATES.Select(StateName)];

    /// <summary>Shows a button in a state for good: pinned preview, switched off, or turning its loader (null).</summary>
    public static void Preview(GameButton? button, SelectionState? state)
    {
        switch (state)
        {
            case null:
                button?.SetLoading(true);
                break;
            case SelectionState.Disabled:
                button?.Interactable = false;
                break;
            case { } shown:
                button?.PreviewState(shown);
                break;
        }
    }

    /// <summary>Shows a field or switch in a state without the pointer or the keyboard: its state tint, a ring for focus, switched off, or a loader at its end (null).</summary>
    public static void Preview(Selectable? widget, SelectionState? state)
    {
        if (widget == null)
        {
            return;
        }

        switch (state)
        {
            case SelectionState.Disabled:
                widget.Interactable = false;
                break;
            case null:
                var side = widget.Node.RectTransform.SizeDelta.Y * 0.5f;
                var loader = Ui.Placed(GameButton.LOADING, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-side / 2, 0), new Vector2(side));
                var turning = Ui.Stretched(ScreenLayout.SPINNER);
                turning.Add(Ui.SpinnerChild(FrameworkStyle.BACKGROUND_BOTTOM));
                loader.Add(turning);
                loader.AddComponent<LoaderItem>();
                widget.Node.Add(loader);
                loader.GetComponent<LoaderItem>()!.Init();
                break;
            case { } shown:
                widget.TargetGraphic?.CrossFadeColor(widget.Colors.For(shown), 0);
                var ring = widget.Node.GetComponent<FocusRingItem>();
                Ui.ShowFocusRing(widget.Node, shown == SelectionState.Selected, FrameworkStyle.CARD_RADIUS, ring?.Gap ?? 10);
                break;
        }
    }
}
