using System.Numerics;
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>The topmost active raycast target under a screen point, honouring canvas groups that do not block raycasts and clipping masks.</summary>
    public Node? Raycast(Vector2 screenPoint) => Visit(_engine.Scene, Matrix3x2.Identity, screenPoint, false);

    private static Node? Visit(Node node, Matrix3x2 parent, Vector2 point, bool passThrough)
    {
        // Below a group that lets hits through, only a group that ignores its parents can catch them again.
        var group = node.CanvasGroupComponent;
        if (group != null)
        {
            passThrough = group.IgnoreParentGroups ? !group.BlocksRaycasts : passThrough || !group.BlocksRaycasts;
        }

        var rt = node.RectTransform;
        var m = rt.LocalMatrix * parent;
        var inside = Contains(m, rt.Rect.Width, rt.Rect.Height, point);
        var children = node.Children;
        if (children.Count > 0 && (node.Mask == null || inside))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (!child.ActiveSelf)
                {
                    continue;
                }

                // Rows of a scroll list are only hit inside their own rectangle, as they are only drawn when visible.
                if (node.CullsChildren)
                {
                    var crt = child.RectTransform;
                    if (!Contains(crt.LocalMatrix * m, crt.Rect.Width, crt.Rect.Height, point))
                    {
                        continue;
                    }
                }

                var hit = Visit(child, m, point, passThrough);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        var graphic = node.GraphicComponent;
        return graphic != null && graphic.RaycastTarget && inside && !passThrough ? node : null;
    }

    private static bool Contains(in Matrix3x2 m, float w, float h, Vector2 point)
    {
        if (m.M12 == 0 && m.M21 == 0)
        {
            if (m.M11 == 0 || m.M22 == 0)
            {
                return false;
            }

            var lx = (point.X - m.M31) / m.M11;
            var ly = (point.Y - m.M32) / m.M22;
            return lx >= 0 && ly >= 0 && lx < w && ly < h;
        }

        if (!Matrix3x2.Invert(m, out var inv))
        {
            return false;
        }

        var local = Vector2.Transform(point, inv);
        return local.X >= 0 && local.Y >= 0 && local.X < w && local.Y < h;
    }
}
