using System.Numerics;

namespace Vantrel.Engine.Layout;

/// <summary>A component that knows how big its node would like to be; content-size fitters and layout groups ask it.</summary>
public interface ILayoutSource
{
    /// <summary>The preferred size in canvas units when the node is given the stated width.</summary>
    Vector2 GetPreferredSize(float width);
}
