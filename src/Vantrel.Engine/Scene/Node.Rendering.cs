using Vantrel.Engine.Graphics;
using Vantrel.Engine.Widgets;

namespace Vantrel.Engine.Scene;

public sealed partial class Node
{
    internal Graphic? GraphicComponent { get; set; }

    internal CanvasGroup? CanvasGroupComponent { get; set; }

    internal RectMask? Mask { get; set; }

    internal bool CullsChildren { get; set; }
}
