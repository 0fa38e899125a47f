using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Scene;

public sealed partial class Node
{
    internal Graphic? GraphicComponent { get; set; }

    internal CanvasGroup? CanvasGroupComponent { get; set; }

    internal RectMask? Mask { get; set; }

    /// <summary>When true, children lying wholly outside the current clip are neither drawn nor hit; a scroll view sets it on its content, and a list nested in that content sets it on itself.</summary>
    public bool CullsChildren { get; set; }
}
