/*
 * Checks the showcase scene on an engine without a window: each test builds the scene at a given
 * size, steps it and reads back either world rectangles or the draw commands. Build supplies the
 * engine and DrawnRowNames turns its text commands into the visible player rows. The tests cover
 * row culling, wheel scrolling, cards staying inside the window, text wrapping and the safe area.
 */
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Widgets;
using Vantrel.Showcase;

namespace Vantrel.EndToEnd.Tests.Showcase;

public sealed class ShowcaseSceneTests
{
    private const string List = "Showcase/Content/List";

    private static GameEngine Build(float width = 540, float height = 960)
    {
        var engine = new GameEngine(width, height);
        ShowcaseScene.Build(engine);
        // One frame is stepped here, so every test starts from a scene that has already advanced
        // once.
        engine.Step(1.0 / 60);
        return engine;
    }

    /// <summary>
    /// Keeps draw order, so index 0 is the first row drawn; the prefix filter drops the other texts
    /// of the scene.
    /// </summary>
    private static List<string> DrawnRowNames(GameEngine engine)
    {
        var names = new List<string>();
        foreach (var command in engine.Render().Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text is { } text && text.StartsWith("Speler ", StringComparison.Ordinal))
            {
                names.Add(text);
            }
        }
        return names;
    }

    [Fact]
    public void OnlyTheRowsInTheViewportReachTheDrawList()
    {
        var engine = Build();

        // The rows all exist as nodes; the next assertion shows that only four of them are drawn.
        Assert.Equal(ShowcaseScene.ROW_COUNT, engine.Find($"{List}/Rows")!.Children.Count);
        Assert.Equal(["Speler 1", "Speler 2", "Speler 3", "Speler 4"], DrawnRowNames(engine));
    }

    [Fact]
    public void TheWheelScrollsTheListAndOtherRowsAreDrawn()
    {
        var engine = Build();
        var list = engine.Find(List)!;
        engine.Input.PointerPosition = list.RectTransform.GetWorldRect().Center;
        engine.Input.WheelDelta = -5;

        engine.Step(1.0 / 60);

        var offset = list.GetComponent<ScrollRect>()!.ScrollOffset;
        // Rows repeat every ROW_HEIGHT + 12 units and the cast rounds down: an offset of 2.5
        // repeats gives 2, plus 1 is "Speler 3", the row cut by the top edge.
        var first = (int)(offset / (ShowcaseScene.ROW_HEIGHT + 12)) + 1;
        Assert.True(offset > 0);
        Assert.Equal($"Speler {first}", DrawnRowNames(engine)[0]);
        // Whole names are compared, so "Speler 10" does not count as "Speler 1". The list must
        // therefore move at least one full row.
        Assert.DoesNotContain("Speler 1", DrawnRowNames(engine));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void EveryCardAndTheListLieInsideTheWindow(float width, float height)
    {
        var engine = Build(width, height);
        var screen = new Vantrel.Engine.Mathematics.Rect(0, 0, width, height);

        foreach (var name in new[] { "TopBar", "ButtonsCard", "FormCard", "TextCard", "List" })
        {
            var rect = engine.Find($"Showcase/Content/{name}")!.RectTransform.GetWorldRect();
            Assert.True(rect.Left >= screen.Left && rect.Top >= screen.Top && rect.Right <= screen.Right + 0.01f && rect.Bottom <= screen.Bottom + 0.01f, $"{name} at {rect}");
        }
    }

    [Fact]
    public void NoTextLineIsWiderThanItsCard()
    {
        var engine = Build();
        var card = engine.Find("Showcase/Content/TextCard")!.RectTransform.GetWorldRect();

        // Selects by vertical position only, so a line that runs out of the card sideways is still
        // caught below.
        var lines = engine.Render().Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text && c.Bounds.Top >= card.Top && c.Bounds.Bottom <= card.Bottom).ToList();

        Assert.True(lines.Count >= 3, "the Dutch sentence wraps onto several lines");
        Assert.All(lines, l => Assert.True(l.Bounds.Left >= card.Left && l.Bounds.Left + l.Font!.Measure(l.Text, l.FontSize) <= card.Right, l.Text));
    }

    [Fact]
    public void TheSafeAreaInsetKeepsTheContentClearOfANotch()
    {
        var engine = Build();
        // Position 60 plus height 860 gives a bottom edge of 920, which leaves 40 units free under
        // the content in a window of 960.
        engine.SafeArea = new Vantrel.Engine.Mathematics.Rect(0, 60, 540, 860);

        engine.Step(1.0 / 60);
        engine.RunLayout();

        var content = engine.Find("Showcase/Content")!.RectTransform.GetWorldRect();
        Assert.Equal(60, content.Top, 2);
        Assert.Equal(920, content.Bottom, 2);
        Assert.Equal(new Vector2(0, 540), new Vector2(content.Left, content.Right));
    }
}
