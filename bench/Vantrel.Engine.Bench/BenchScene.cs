/*
 * Builds, entirely in its constructor, the node tree that a frame benchmark steps and renders: a
 * canvas with a background, a bar of ten icon buttons and a scroll list with as many rows as the
 * caller asks for. Child creates and attaches the nodes below the canvas, and Count walks the
 * finished tree. No frame runs here: callers drive Engine themselves and change the scene through
 * Content and ScrollRect.
 */
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Bench;

/// <summary>A phone-sized scene: a top bar, a few panels and a scroll list of 1,000 rows, each a button with a label.</summary>
internal sealed class BenchScene
{
    public BenchScene(int rows)
    {
        Engine = new GameEngine(540, 960);
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.SetParent(Engine.Scene);
        var background = Child(canvas, "Background");
        background.RectTransform.Stretch();
        background.AddComponent(new Image { Color = Color.FromHex("#1B1464") });
        var topBar = Child(canvas, "TopBarItem");
        topBar.RectTransform.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        topBar.RectTransform.SetOffsets(Vector2.Zero, new Vector2(0, 200));
        for (var i = 0; i < 10; i++)
        {
            var button = Child(topBar, "Button" + i);
            button.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(20 + (i * 100), 50), new Vector2(90, 90));
            // Half of the 90 given as the size, so the button is drawn round.
            button.AddComponent(new Image { CornerRadius = 45 });
            button.AddComponent<Button>();
            Child(button, "Icon").AddComponent(new Text { Content = "\uf060", Font = Engine.Fonts.Icons, FontSize = 48 });
        }

        var scroll = Child(canvas, "Scroll");
        // 248 is the 200 of the top bar plus the 48 margin used on the other sides, so the list
        // starts below the bar.
        scroll.RectTransform.Stretch(48, 248, 48, 48);
        scroll.AddComponent(new Image { Color = Color.White.WithAlpha(0.1f) });
        Content = Child(scroll, "Content");
        Content.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0));
        Content.RectTransform.Pivot = Vector2.Zero;
        Content.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        Content.AddComponent(new VerticalLayoutGroup { Spacing = 24 });
        // The offsets above start the column at zero height, so its height has to come from the
        // rows: 1,000 rows of 140 with 24 between them need 1000 * 140 + 999 * 24 = 163,976.
        Content.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < rows; i++)
        {
            var row = Child(Content, "Row" + i);
            row.RectTransform.SizeDelta = new Vector2(0, 140);
            row.AddComponent(new Image { CornerRadius = 28 });
            row.AddComponent<Button>();
            var label = Child(row, "Label");
            label.RectTransform.Stretch(32, 0, 32, 0);
            label.AddComponent(new Text { Content = $"Speler {i} — ronde {i % 3 + 1}", FontSize = 40, Alignment = Alignment.MiddleLeft, Color = Color.FromHex("#1D1B4C") });
        }

        ScrollRect = scroll.AddComponent(new ScrollRect { Inertia = false });
        ScrollRect.Content = Content;
        // Counted last because the property is set once; nodes added later are not in it.
        NodeCount = Count(Engine.Scene);
    }

    public GameEngine Engine { get; }

    /// <summary>
    /// The rows are its direct children in index order, so Children[i] is row i as long as nothing
    /// else is attached here.
    /// </summary>
    public Node Content { get; }

    public ScrollRect ScrollRect { get; }

    public int NodeCount { get; }

    private static Node Child(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent);
        return node;
    }

    private static int Count(Node n) => 1 + n.Children.Sum(Count);
}
