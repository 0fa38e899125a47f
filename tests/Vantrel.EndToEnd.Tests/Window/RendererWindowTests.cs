/*
 * Checks what the renderer puts on screen by drawing small scenes in a 400 by 400 window and
 * sampling the captured pixels. A test hands Render a builder that hangs nodes on a canvas; Render
 * sets up services, engine and canvas on the shared window, runs frames and decodes the PNG
 * capture into a Texture. IsLit and LitCount read that Texture through Offset. The texture test
 * also passes a second callback, which gets the first capture and edits the texture before another
 * frame is drawn. Sample points follow from the placed boxes, so moving a box means moving its
 * points.
 */
using System.Numerics;
using Vantrel.EndToEnd.Tests.Support;
using Vantrel.Engine.Core;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Raylib.Window;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Services;
using Vantrel.Engine.Widgets;

namespace Vantrel.EndToEnd.Tests.Window;

/// <summary>Draws small scenes in a real window and reads the pixels back.</summary>
/// <remarks>The process has one window, so these tests share one collection and never run in parallel with each other.</remarks>
[Collection(nameof(RendererWindowTests))]
public sealed class RendererWindowTests
{
    private const int Size = 400;

    [WindowFact]
    public void RadialFillCoversClockwiseFromTwelveOClock()
    {
        var pixels = Render(canvas =>
        {
            var dial = Place(new Node("Dial"), 100, 100, 200, 200);
            // A fill of 0.4 sweeps 144 degrees clockwise from the top of a circle with centre
            // (200, 200) and radius 100. Point (252, 230) lies 52 right and 30 down, which is 120
            // degrees or 33 %, so lit; (230, 280) is at about 159 degrees or 44 %, so dark.
            dial.AddComponent(new Image { Color = Color.White, CornerRadius = 100, FillAmount = 0.4f });
            dial.SetParent(canvas);
        });

        Assert.True(IsLit(pixels, 290, 200), "three o'clock (25 %) is inside 40 %");
        Assert.True(IsLit(pixels, 252, 230), "four o'clock (33 %) is inside 40 %");
        Assert.False(IsLit(pixels, 230, 280), "about 44 % is outside 40 %");
        Assert.False(IsLit(pixels, 110, 200), "nine o'clock (75 %) is outside 40 %");
        Assert.False(IsLit(pixels, 170, 120), "eleven o'clock is outside 40 %");
        Assert.False(IsLit(pixels, 104, 104), "the corner is outside the circle");
    }

    [WindowFact]
    public void ClippedChildrenDoNotSpillOutOfTheirMask()
    {
        var pixels = Render(canvas =>
        {
            var mask = Place(new Node("Mask"), 100, 100, 100, 100);
            mask.AddComponent<RectMask>();
            mask.SetParent(canvas);
            // The child is placed relative to the mask, so it spans 50 to 350 on the canvas while
            // the mask spans 100 to 200. Points (90, 150) and (250, 250) lie inside the child but
            // outside the mask, so clipping alone keeps them dark.
            var wide = Place(new Node("Wide"), -50, -50, 300, 300);
            wide.AddComponent(new Image { Color = Color.White });
            wide.SetParent(mask);
        });

        Assert.True(IsLit(pixels, 150, 150));
        Assert.False(IsLit(pixels, 90, 150));
        Assert.False(IsLit(pixels, 250, 250));
    }

    [WindowTheory]
    [InlineData(40)]
    [InlineData(50)]
    [InlineData(56)]
    [InlineData(64)]
    [InlineData(96)]
    public void IconGlyphsAreDrawnAtSmallAndLargeSizes(float units)
    {
        var pixels = Render(canvas =>
        {
            // The boxes span x 40 to 160 and 200 to 320, so one glyph's ink is not counted for the
            // other. The floor below grows with the font size: 240 lit pixels at 40 units, about
            // 1382 at 96.
            foreach (var (icon, x) in new[] { ("\uf013", 40f), ("\uf060", 200f) })
            {
                var node = Place(new Node("Icon"), x, 150, 120, 120);
                node.AddComponent(new Text { Content = icon, Font = canvas.Engine!.Fonts.Icons, FontSize = units, Color = Color.White, Alignment = Alignment.MiddleCenter });
                node.SetParent(canvas);
            }
        });

        // Both glyphs must put ink in their boxes; a glyph lost from the atlas draws nothing or a dot.
        Assert.True(LitCount(pixels, 40, 150, 120, 120) > units * units * 0.15f, "gear");
        Assert.True(LitCount(pixels, 200, 150, 120, 120) > units * units * 0.15f, "arrow");
    }

    [WindowFact]
    public void ATextureIsUploadedOnFirstUseAndAgainAfterItChanges()
    {
        var texture = Texture.Solid(8, 8, Color.FromBytes(255, 0, 0));
        Texture? before = null;
        var after = Render(
            canvas =>
            {
                var node = Place(new Node("Picture"), 100, 100, 200, 200);
                node.AddComponent(new Image { Texture = texture, CornerRadius = 100 });
                node.SetParent(canvas);
            },
            first =>
            {
                before = first;
                // Filling with 255 and then clearing bytes 0 and 2 of each pixel leaves opaque
                // green. The array is edited in place, so MarkChanged has to follow to announce
                // the new content.
                Array.Fill(texture.Pixels, (byte)255);
                for (var i = 0; i < texture.Pixels.Length; i += 4)
                {
                    texture.Pixels[i] = 0;
                    texture.Pixels[i + 2] = 0;
                }
                texture.MarkChanged();
            });

        Assert.Equal((255, 0), (before!.Pixels[Offset(before, 200, 200)], before.Pixels[Offset(before, 200, 200) + 1]));
        Assert.Equal((0, 255), (after.Pixels[Offset(after, 200, 200)], after.Pixels[Offset(after, 200, 200) + 1]));
        // This point is about 127 pixels from the centre, beyond the radius of 100, so the
        // rounding must still cut off the green picture.
        Assert.Equal(0, after.Pixels[Offset(after, 110, 110) + 1]);
    }

    private static int Offset(Texture pixels, int x, int y) => ((y * pixels.Width) + x) * 4;

    private static Node Place(Node node, float x, float y, float w, float h)
    {
        node.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return node;
    }

    /// <summary>Builds the scene on a canvas of one unit per pixel, draws three frames and returns the last as RGBA pixels.</summary>
    /// <remarks>With <paramref name="thenChange"/>, that capture is handed to it, it may change the scene, and a later frame is returned.</remarks>
    private static Texture Render(Action<Node> build, Action<Texture>? thenChange = null) => SharedWindow.Run(Size, Size, host =>
    {
        var services = new EngineServices();
        host.InstallServices(services);
        var engine = new GameEngine(Size, Size, services);
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(Size, Size) });
        canvas.SetParent(engine.Scene);
        build(canvas);

        CapturedFrame? frame = null;
        // Two frames run before the capture is requested; the third one delivers it.
        host.RunFrame(engine);
        host.RunFrame(engine);
        host.RequestCapture(f => frame = f);
        host.RunFrame(engine);

        Assert.NotNull(frame);
        var pixels = services.Images.Decode(frame.Png) ?? throw new InvalidOperationException("the capture is not a PNG");
        if (thenChange == null)
        {
            return pixels;
        }
        thenChange(pixels);
        // Cleared so that the next NotNull check cannot pass on the first capture.
        frame = null;
        host.RequestCapture(f => frame = f);
        host.RunFrame(engine);
        Assert.NotNull(frame);
        return services.Images.Decode(frame.Png) ?? throw new InvalidOperationException("the capture is not a PNG");
    });

    /// <summary>
    /// Reads the red byte alone, so it suits white shapes; pure green or blue counts as dark.
    /// </summary>
    private static bool IsLit(Texture pixels, int x, int y) => pixels.Pixels[Offset(pixels, x, y)] > 128;

    private static int LitCount(Texture pixels, int x, int y, int w, int h)
    {
        var count = 0;
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                count += IsLit(pixels, i, j) ? 1 : 0;
            }
        }
        return count;
    }
}
