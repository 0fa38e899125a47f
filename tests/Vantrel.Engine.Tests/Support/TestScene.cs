/*
 * Sets up an engine with one canvas and drives it by hand, so time passes only when a test steps
 * it. The pointer helpers set the input state and then run frames, because the engine reads input
 * during a step. Tests that need exact durations call the engine's own Step with seconds.
 */
using System.Numerics;
using Vantrel.Engine.Core;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Tests.Support;

/// <summary>A headless engine with one canvas at the reference resolution, and pointer helpers that act like a player.</summary>
public sealed class TestScene
{
    public const double Frame = 1.0 / 60;

    public TestScene(float width = 1080, float height = 1920)
    {
        Engine = new GameEngine(width, height);
        Canvas = new Node("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        // Attached last, so the canvas enters the scene with both components in place.
        Canvas.SetParent(Engine.Scene);
    }

    public GameEngine Engine { get; }

    public Node Canvas { get; }

    public Node Add(Node node, Node? parent = null)
    {
        node.SetParent(parent ?? Canvas);
        return node;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(Frame);
        }
    }

    public Vector2 CenterOf(Node node)
    {
        // Changes since the last frame may not be laid out yet, and the rectangle would be stale.
        Engine.RunLayout();
        return node.RectTransform.GetWorldRect().Center;
    }

    public void Tap(Node node) => TapAt(CenterOf(node));

    public void TapAt(Vector2 p)
    {
        Engine.Input.PointerPosition = p;
        Engine.Input.PointerDown = true;
        // Press and release each need a frame of their own, or the engine would never see the
        // pointer down.
        Step();
        Engine.Input.PointerDown = false;
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Engine.Input.PointerPosition = from;
        Engine.Input.PointerDown = true;
        Step();
        // Starts at 1 because the press frame already stood at the start point. Five steps visit
        // 0.2, 0.4, 0.6, 0.8 and 1 of the way, so the release happens exactly at the end point.
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Step();
        }

        Engine.Input.PointerDown = false;
        Step();
    }

    public static Node Box(string name, float x, float y, float w, float h)
    {
        var node = new Node(name);
        // Both anchors sit at the parent's origin, so x and y are plain offsets from that corner
        // and the size does not depend on the parent.
        node.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return node;
    }
}
