/*
 * Checks the draw commands that Render produces for images and text. Each test builds a small
 * scene, calls Render, which also brings the layout up to date, and inspects the commands in the
 * list. Nodes are set up in canvas units while the commands are in pixels, so most expected values
 * are the scene values halved.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Tests.Support;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// The screen is half of the 1080 by 1920 reference canvas, so the scale is 0.5 throughout.
    /// </summary>
    private readonly TestScene _scene = new(540, 960);

    [Fact]
    public void ImageBecomesAPixelRectangleWithScaledCornerRadiusAndFill()
    {
        var card = _scene.Add(TestScene.Box("Card", 48, 100, 984, 400));
        card.AddComponent(new Image { Color = Color.FromHex("#FFFFFF"), CornerRadius = 28, FillAmount = 0.4f });

        var cmd = _scene.Engine.Render()[0];

        Assert.Equal(DrawCommandKind.Rectangle, cmd.Kind);
        Assert.Equal(new Rect(24, 50, 492, 200), cmd.Bounds);
        // The radius is a length and scales with the canvas, 28 to 14. The fill amount below is a
        // fraction and stays as it is.
        Assert.Equal(14f, cmd.CornerRadius);
        Assert.Equal(0.4f, cmd.FillAmount);
    }

    [Fact]
    public void NestedCanvasGroupsMultiplyAlphaAndHiddenSubtreesAreSkipped()
    {
        var outer = _scene.Add(TestScene.Box("Outer", 0, 0, 100, 100));
        outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = _scene.Add(TestScene.Box("Inner", 0, 0, 100, 100), outer);
        inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        inner.AddComponent(new Image { Color = Color.White.WithAlpha(0.8f) });
        var hidden = _scene.Add(TestScene.Box("Hidden", 0, 0, 10, 10));
        hidden.AddComponent<Image>();
        hidden.SetActive(false);

        var list = _scene.Engine.Render();

        // The group nodes draw nothing themselves and the inactive image is skipped, which leaves
        // the inner image. Its alpha is 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(1, list.Count);
        Assert.Equal(0.2f, list[0].Color.A, 5);
    }

    [Fact]
    public void TextLinesAreAlignedAndSizedInPixels()
    {
        var node = _scene.Add(TestScene.Box("Label", 0, 0, 1080, 200));
        var text = node.AddComponent(new Text { Content = "SPEEL", FontSize = 72, Alignment = Alignment.MiddleCenter, Font = _scene.Engine.Fonts.Heavy });

        var cmd = _scene.Engine.Render()[0];

        var width = _scene.Engine.Fonts.Heavy.Measure("SPEEL", 72);
        Assert.Equal(DrawCommandKind.Text, cmd.Kind);
        Assert.Equal("SPEEL", cmd.Text);
        Assert.Equal(36f, cmd.FontSize);
        // Centring leaves half of the free space on each side, and the canvas scale halves that
        // again, hence the division by 4.
        Assert.Equal((1080 - width) / 4, cmd.Bounds.X, 3);
        Assert.Equal((200 - text.LineHeight) / 4, cmd.Bounds.Y, 3);
        // Ascent is a fraction of the font size, so it is multiplied by the pixel size of 36, not
        // by 72.
        Assert.Equal(cmd.Bounds.Y + (_scene.Engine.Fonts.Heavy.Ascent * 36), cmd.Baseline, 3);
        Assert.Same(_scene.Engine.Fonts.Heavy, cmd.Font);
    }

    [Fact]
    public void TruncatedTextDropsLinesThatDoNotFit()
    {
        var node = _scene.Add(TestScene.Box("Label", 0, 0, 300, 100));
        var text = node.AddComponent(new Text { Content = "een\ntwee\ndrie", FontSize = 40, VerticalOverflow = TextOverflow.Truncate });
        // Leaves room for two lines and one unit to spare. The height can only be set once the
        // text exists, because it comes from the text's own line height.
        node.RectTransform.SizeDelta = new Vector2(300, (text.LineHeight * 2) + 1);

        var list = _scene.Engine.Render();

        Assert.Equal(["een", "twee"], list.Commands.ToArray().Select(c => c.Text));
    }

    [Fact]
    public void TextureCommandCarriesTextureSourceAndTint()
    {
        var texture = Texture.Solid(4, 4, Color.White);
        var node = _scene.Add(TestScene.Box("Avatar", 0, 0, 128, 128));
        node.AddComponent(new Image { Texture = texture, Color = Color.FromHex("#FF0000") });

        var cmd = _scene.Engine.Render()[0];

        Assert.Equal(DrawCommandKind.Texture, cmd.Kind);
        Assert.Same(texture, cmd.Texture);
        // The source rectangle is in texture pixels, so the canvas scale does not touch it.
        Assert.Equal(new Rect(0, 0, 4, 4), cmd.SourceRect);
        Assert.Equal(Color.FromHex("#FF0000"), cmd.Color);
    }

    [Fact]
    public void PreservedAspectCentresTheTextureInTheRectangle()
    {
        var node = _scene.Add(TestScene.Box("Picture", 0, 0, 400, 200));
        node.AddComponent(new Image { Texture = Texture.Solid(10, 10, Color.White), PreserveAspect = true });

        var cmd = _scene.Engine.Render()[0];

        // The box is 200 by 100 pixels. A square texture fits by height as 100 by 100, and the 100
        // pixels left over are split, so x is 50.
        Assert.Equal(new Rect(50, 0, 100, 100), cmd.Bounds);
    }

    [Fact]
    public void RotatedImageKeepsItsSizeAndReportsTheRotation()
    {
        var node = _scene.Add(TestScene.Box("Spinner", 100, 100, 200, 100));
        node.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        node.RectTransform.Rotation = 30;
        node.AddComponent<Image>();

        var cmd = _scene.Engine.Render()[0];

        Assert.Equal(30f, cmd.Rotation, 3);
        // Bounds hold the size before rotation, 200 units to 100 pixels, and not the larger box
        // around the turned image. Turning about the centre leaves the centre at (200, 150) units,
        // which is (100, 75) pixels.
        Assert.Equal(100f, cmd.Bounds.Width, 3);
        Assert.Equal(new Vector2(100, 75), cmd.Bounds.Center);
    }
}
