/*
 * Builds the scrolling player list that fills the showcase below the cards. AddList makes a
 * clipping viewport and a Rows node inside it, fills that node with the results of Row, and hands
 * it to the ScrollRect as the part that moves. All ROW_COUNT rows are created up front, so the
 * cost of building the screen grows with that constant.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Showcase;

public static partial class ShowcaseScene
{
    /// <summary>The height of one list row in canvas units.</summary>
    public const float ROW_HEIGHT = 96;

    /// <summary>The text of a list row.</summary>
    public static string RowText(int index) => $"Speler {index}";

    private static void AddList(Node content, GameEngine engine)
    {
        var list = new Node("List");
        list.RectTransform.SetAnchors(Vector2.Zero, Vector2.One);
        // The text card ends at 1132 + 336 = 1468, so a top of 1492 keeps the 24-unit gap that
        // also separates the cards.
        list.RectTransform.SetOffsets(new Vector2(Look.Margin, 1492), new Vector2(-Look.Margin, -Look.Margin));
        // A transparent face catches drags and the wheel everywhere in the list, also between rows.
        list.Paint(Color.Clear, raycast: true);
        list.AddComponent<RectMask>();
        var scroll = list.AddComponent<ScrollRect>();

        var rows = new Node("Rows");
        rows.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        // Rows starts without height; the fitter takes it from the layout group. With 1000 rows of
        // 96 and 999 gaps of 12 that comes to 107,988 units.
        rows.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        // A pivot at the top left lets the node grow downwards while its first row stays in place.
        rows.RectTransform.Pivot = Vector2.Zero;
        rows.AddComponent(new VerticalLayoutGroup { Spacing = 12 });
        rows.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        rows.SetParent(list);

        // Counting starts at 1 because the index is also the rank and player number on the row.
        for (var i = 1; i <= ROW_COUNT; i++)
        {
            rows.Add(Row(i, engine));
        }
        scroll.Content = rows;
        list.SetParent(content);
    }

    private static Node Row(int index, GameEngine engine)
    {
        var fonts = engine.Fonts;
        var row = new Node($"Row{index}");
        row.RectTransform.SizeDelta = new Vector2(0, ROW_HEIGHT);
        row.Paint(Color.White, Look.CardRadius);

        var badge = Look.At("Rank", 20, 16, 64, 64);
        badge.Paint(index <= 3 ? Look.Amber : Color.FromHex("#EFECFA"), 32);
        var number = Look.Fill("Number");
        // Ranks from 100 up have three or four digits and get the fixed size 24 to suit the
        // 64-unit badge.
        number.Write(index.ToString(CultureInfo.InvariantCulture), fonts.Heavy, index < 100 ? Look.Small : 24, Look.Ink, Alignment.MiddleCenter);
        number.SetParent(badge);
        badge.SetParent(row);

        var name = Look.Fill("Name", 112, 0, 140, 0);
        name.Write(RowText(index), fonts.Body, Look.Body, Look.Ink);
        name.SetParent(row);

        var score = new Node("Score");
        score.RectTransform.SetAnchors(new Vector2(1, 0), Vector2.One);
        score.RectTransform.SetOffsets(new Vector2(-240, 0), new Vector2(-32, 0));
        // Scores fall by 10 per row: row 1 gets (1000 - 1 + 1) * 10 = 10000 pt and row 1000 gets
        // 10 pt.
        score.Write($"{(ROW_COUNT - index + 1) * 10} pt", fonts.Heavy, Look.Small, Look.Positive, Alignment.MiddleRight);
        score.SetParent(row);
        return row;
    }
}
