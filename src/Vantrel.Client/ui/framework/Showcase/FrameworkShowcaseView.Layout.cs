/*
 * Builds the node tree that the showcase view animates: two top bar previews in a strip at the
 * top, and below them a card with a list of category rows. BuildLayout puts the tree together,
 * with Preview making each bar and Row each list entry. The node names are a contract: _Init looks
 * up the list and both previews through the path constants, and a lookup that finds nothing is
 * skipped silently, so a renamed node must be changed in its constant too.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

public sealed partial class FrameworkShowcaseView
{
    /// <summary>The top bar preview in its quiz header.</summary>
    public const string QUIZ_PREVIEW = "HeaderPreviews/QuizPreview";

    /// <summary>The top bar preview in its leads header.</summary>
    public const string LEADS_PREVIEW = "HeaderPreviews/LeadsPreview";

    /// <summary>The expanding list.</summary>
    public const string LIST = "ListCard/List";

    private static readonly IReadOnlyList<(string Name, string Detail)> _ROWS =
    [
        ("Aardrijkskunde", "5 vragen"),
        ("Geschiedenis", "5 vragen"),
        ("Sport", "5 vragen"),
        ("Muziek", "5 vragen"),
    ];

    /// <summary>Builds the view below the top bar: two header previews, a card with an expanding list; inactive until shown.</summary>
    public static Node BuildLayout()
    {
        var view = Ui.Stretched(VIEW_NAME, 0, FrameworkStyle.TOP_BAR_HEIGHT, 0, 0);
        var previews = Ui.Stretched("HeaderPreviews");
        previews.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        // Offsets count down from the view's top edge, so the strip ends at SPACING + 424, and the
        // card's top inset of 480 has to stay below that.
        previews.RectTransform.SetOffsets(new Vector2(0, FrameworkStyle.SPACING), new Vector2(0, FrameworkStyle.SPACING + 424));
        previews.Add(Preview("QuizPreview", 0));
        previews.Add(Preview("LeadsPreview", 224));
        view.Add(previews);

        var cardHolder = Ui.Stretched("ListCard", FrameworkStyle.MARGIN, 480, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        Ui.AddImage(cardHolder, FrameworkStyle.CARD, FrameworkStyle.CARD_RADIUS);
        cardHolder.Add(Ui.Placed("Title", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, FrameworkStyle.MARGIN), new Vector2(900, 80)));
        // Find returns the title only because it was added to the card just before.
        Ui.AddText(cardHolder.Find("Title")!, "KIES EEN CATEGORIE", FrameworkStyle.TITLE_SIZE, FrameworkStyle.DARK_TEXT, heavy: true);
        var list = Ui.Stretched("List", FrameworkStyle.MARGIN, 160, FrameworkStyle.MARGIN, FrameworkStyle.MARGIN);
        list.AddComponent<VerticalLayoutGroup>(g => g.Spacing = FrameworkStyle.SPACING);
        list.AddComponent<ExpandingListItem>();
        foreach (var (name, detail) in _ROWS)
        {
            list.Add(Row(name, detail));
        }

        cardHolder.Add(list);
        view.Add(cardHolder);
        // The component goes on once the whole tree stands, since its _Init searches these
        // children by path.
        view.AddComponent<FrameworkShowcaseView>();
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// Renames the built bar so that the two previews can be told apart by path, then moves it down
    /// by top: the second one runs from 224 to 224 + TOP_BAR_HEIGHT. Its faint backdrop takes no
    /// raycasts.
    /// </summary>
    private static Node Preview(string name, float top)
    {
        var bar = TopBarItem.BuildLayout();
        bar.Name = name;
        bar.RectTransform.SetOffsets(new Vector2(0, top), new Vector2(0, top + FrameworkStyle.TOP_BAR_HEIGHT));
        Ui.AddImage(bar, new Vantrel.Engine.Mathematics.Color(1, 1, 1, 0.06f), FrameworkStyle.CARD_RADIUS, raycastTarget: false);
        return bar;
    }

    /// <summary>
    /// The corner radius of 75 is half the height of 150, which gives the row round ends. Both
    /// texts fill the same area, inset by 60 at the sides, and stay apart only through their left
    /// and right alignment, so long texts can run into each other.
    /// </summary>
    private static Node Row(string name, string detail)
    {
        var row = Ui.Placed("Row" + name, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(0, 150));
        Ui.AddImage(row, FrameworkStyle.PRIMARY, 75);
        row.Add(Ui.TextChild(name, FrameworkStyle.BUTTON_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleLeft, heavy: true, name: "Name"));
        row.Find("Name")!.RectTransform.Stretch(60, 0, 60, 0);
        row.Add(Ui.TextChild(detail, FrameworkStyle.SMALL_SIZE, FrameworkStyle.DARK_TEXT, Alignment.MiddleRight, name: "Detail"));
        row.Find("Detail")!.RectTransform.Stretch(60, 0, 60, 0);
        return row;
    }
}
