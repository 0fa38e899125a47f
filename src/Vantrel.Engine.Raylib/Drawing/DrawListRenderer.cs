/*
 * Replays a draw list front to back through Raylib, turning clip commands into scissor state and
 * the others into shapes, textures or text. Draw resets the clip and counters, skips what the clip
 * hides, and hands the rest to DrawShape. The clip is shared between SetClip, which changes it,
 * and the culling test. Needs an open window from construction through Dispose, as it holds GPU
 * resources.
 */
using System.Numerics;
using Raylib_cs;
using Vantrel.Engine.Rendering;
using EngineColor = Vantrel.Engine.Mathematics.Color;
using EngineRect = Vantrel.Engine.Mathematics.Rect;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib.Drawing;

/// <summary>Draws an engine draw list with Raylib in order: shapes, textures, text and scissor clips.</summary>
public sealed class DrawListRenderer : IDisposable
{
    private readonly ShapeShader _shapes = new();
    private readonly TextureUploader _textures = new();
    private readonly Texture2D _white;
    /// <summary>
    /// The current clip in unrounded pixels, used for culling; the scissor itself is rounded
    /// outwards.
    /// </summary>
    private EngineRect _clip;
    private bool _clipping;

    /// <summary>Loads the shape shader and the plain white texture; needs an open window.</summary>
    public DrawListRenderer()
    {
        var image = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
    }

    /// <summary>The text painter, shared with overlays drawn above the list.</summary>
    public TextPainter Text { get; } = new();

    /// <summary>Commands skipped last frame because they lay wholly outside the clip.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Commands drawn last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Draws every command of the list onto a screen of the given pixel size.</summary>
    public void Draw(DrawList list, int screenWidth, int screenHeight)
    {
        var screen = new EngineRect(0, 0, screenWidth, screenHeight);
        _clip = screen;
        _clipping = false;
        CulledCount = 0;
        DrawnCount = 0;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.PushClip:
                    SetClip(command.Bounds, screen);
                    break;
                case DrawCommandKind.PopClip:
                    // A pop carries the clip to go back to in its bounds, so no stack is kept
                    // here.
                    SetClip(command.Bounds, screen);
                    break;
                default:
                    // Bounds are those before rotation, so a turned shape may reach into the clip
                    // from outside them; only unrotated commands are culled.
                    if (command.Rotation == 0 && !command.Bounds.Intersects(_clip))
                    {
                        CulledCount++;
                        continue;
                    }
                    DrawShape(command);
                    DrawnCount++;
                    break;
            }
        }
        // A scissor left on would also cut off whatever is drawn after the list, such as overlays.
        if (_clipping)
        {
            Rl.EndScissorMode();
        }
        _textures.EndFrame();
        Text.EndFrame();
    }

    private void SetClip(EngineRect bounds, EngineRect screen)
    {
        _clip = bounds;
        // A clip covering the whole screen needs no scissor, so it is switched off if one is on.
        var whole = bounds.X <= 0 && bounds.Y <= 0 && bounds.Right >= screen.Right && bounds.Bottom >= screen.Bottom;
        if (whole)
        {
            if (_clipping)
            {
                Rl.EndScissorMode();
                _clipping = false;
            }
            return;
        }
        // Rounds outwards so partly covered edge pixels survive: 10.4 to 20.2 becomes 10 to 21, a
        // width of 11. An inverted clip gives size 0, not a negative one.
        var left = (int)MathF.Floor(bounds.X);
        var top = (int)MathF.Floor(bounds.Y);
        var right = (int)MathF.Ceiling(bounds.Right);
        var bottom = (int)MathF.Ceiling(bounds.Bottom);
        Rl.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        _clipping = true;
    }

    private void DrawShape(in DrawCommand command)
    {
        var color = ToRaylib(command.Color);
        // Fully transparent commands draw nothing, yet Draw still counts them as drawn.
        if (color.A == 0)
        {
            return;
        }
        var b = command.Bounds;
        var destination = new Rectangle(b.X, b.Y, b.Width, b.Height);
        switch (command.Kind)
        {
            case DrawCommandKind.Rectangle when command.CornerRadius < 0.5f && command.FillAmount >= 1:
                // Raylib places the origin point at the rectangle's X and Y, so passing the centre
                // for both turns it about its middle without moving it.
                Rl.DrawRectanglePro(new Rectangle(b.X + (b.Width * 0.5f), b.Y + (b.Height * 0.5f), b.Width, b.Height), new Vector2(b.Width * 0.5f, b.Height * 0.5f), command.Rotation, color);
                break;
            case DrawCommandKind.Rectangle:
                // Rounded or partly filled rectangles go through the texture shader too, with the
                // white pixel leaving the tint colour unchanged.
                _shapes.Draw(_white, new Rectangle(0, 0, 1, 1), destination, command.Rotation, command.CornerRadius, command.FillAmount, color);
                break;
            case DrawCommandKind.Texture when command.Texture is { } texture:
                var gpu = _textures.Get(texture);
                var s = command.SourceRect;
                var source = new Rectangle(s.X, s.Y, s.Width, s.Height);
                _shapes.Draw(gpu, source, destination, command.Rotation, command.CornerRadius, command.FillAmount, color);
                break;
            case DrawCommandKind.Text when command.Text is { } text && command.Font is { } font:
                // Text is placed by its left edge and baseline; rotation, corner radius and fill
                // do not apply.
                Text.DrawLine(text, font, command.FontSize, b.X, command.Baseline, color);
                break;
        }
    }

    /// <summary>Converts an engine colour to Raylib bytes.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        Text.Dispose();
        _textures.Dispose();
        _shapes.Dispose();
        Rl.UnloadTexture(_white);
    }
}
