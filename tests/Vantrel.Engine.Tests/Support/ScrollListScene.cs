/*
 * Assembles a scrollable list that is laid out and ready for pointer input once the constructor
 * returns. The viewport holds a content node whose layout group stacks the rows and whose fitter
 * takes its size from them.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Support;

/// <summary>A 1000 × 800 viewport at (40, 400) scrolling a column of equal rows, each a button.</summary>
public sealed class ScrollListScene
{
    public const float RowHeight = 100;

    public ScrollListScene(int rows)
    {
        View = Scene.Add(TestScene.Box("Scroll", 40, 400, 1000, 800));
        View.AddComponent<Image>();
        Content = Scene.Add(new Node("Content"), View);
        // Stretches the content across the viewport's width and pins it to the edge at y 0, so it
        // grows from there as rows are added.
        Content.RectTransform.SetAnchors(new Vector2(0, 0), new Vector2(1, 0));
        Content.RectTransform.Pivot = new Vector2(0.5f, 0);
        Content.RectTransform.SetOffsets(Vector2.Zero, Vector2.Zero);
        Content.AddComponent<VerticalLayoutGroup>();
        Content.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < rows; i++)
        {
            var row = new Node("Row" + i);
            row.RectTransform.SizeDelta = new Vector2(0, RowHeight);
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            row.SetParent(Content);
        }

        // Without inertia the content does not drift on after a drag.
        ScrollRect = View.AddComponent(new ScrollRect { Inertia = false });
        ScrollRect.Content = Content;
        // Runs the layout once, so positions are valid before the first test input.
        Scene.Step();
    }

    public TestScene Scene { get; } = new();

    public Node View { get; }

    public Node Content { get; }

    public ScrollRect ScrollRect { get; }
}
