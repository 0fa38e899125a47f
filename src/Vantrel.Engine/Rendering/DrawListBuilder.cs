/*
 * Emits each node's graphic before its children, so children draw on top. Visit recurses with the
 * matrix, alpha and clip passed by value, so siblings start from the same state. Positions come
 * from the LocalMatrix and Rect of the last layout pass, which therefore has to run before Build.
 */
using System.Numerics;
using Vantrel.Engine.Layout;
using Vantrel.Engine.Mathematics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Rendering;

/// <summary>Walks the active tree in drawing order and fills the draw list; children of culling nodes outside the clip are skipped.</summary>
internal sealed class DrawListBuilder
{
    private readonly RenderContext _context;

    public DrawListBuilder(DrawList list) => _context = new RenderContext(list);

    public int CulledLastFrame { get; private set; }

    public void Build(Node root, Vector2 screen)
    {
        _context.List.Clear();
        CulledLastFrame = 0;
        var clip = new Rect(0, 0, screen.X, screen.Y);
        Visit(root, Matrix3x2.Identity, 1f, clip);
    }

    private void Visit(Node node, Matrix3x2 parent, float alpha, Rect clip)
    {
        var rt = node.RectTransform;
        var m = rt.LocalMatrix * parent;
        var group = node.CanvasGroupComponent;
        if (group != null)
        {
            // Nested groups at 0.5 and 0.5 give 0.25; IgnoreParentGroups restarts from the group's
            // own alpha.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0)
            {
                // Skips the whole subtree, including any descendant group that ignores its
                // parents.
                return;
            }
        }

        var graphic = node.GraphicComponent;
        if (graphic != null)
        {
            // One context serves all nodes, so it is reloaded just before each Populate.
            _context.Set(m, alpha);
            _context.Clip = clip;
            graphic.Populate(_context);
        }

        var children = node.Children;
        if (children.Count == 0)
        {
            return;
        }

        var outer = clip;
        var masked = node.Mask != null;
        if (masked)
        {
            // The clip is axis-aligned, so a rotated mask clips to its enclosing box.
            clip = clip.Intersect(RectTransform.TransformBounds(m, rt.Rect.Width, rt.Rect.Height));
            _context.List.Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Bounds = clip, FillAmount = 1 });
        }

        var cull = node.CullsChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (cull)
            {
                var crt = child.RectTransform;
                var bounds = RectTransform.TransformBounds(crt.LocalMatrix * m, crt.Rect.Width, crt.Rect.Height);
                // Only the child's own rectangle is tested; its descendants are skipped with it,
                // and the counter rises by one.
                if (!bounds.Intersects(clip))
                {
                    CulledLastFrame++;
                    continue;
                }
            }

            Visit(child, m, alpha, clip);
        }

        if (masked)
        {
            // Restores the clip saved before masking: with a clip of 0 to 800 and a mask of 700 to
            // 900, the push carries 700 to 800 and the pop 0 to 800.
            _context.List.Add(new DrawCommand { Kind = DrawCommandKind.PopClip, Bounds = outer, FillAmount = 1 });
        }
    }
}
