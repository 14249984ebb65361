namespace Kerbside.Engine.Drawing;

/// <summary>
/// Something that paints itself over a camera's picture, in an order of its own: a canvas. Renderers at or below its node
/// are drawn only when it hands them to <see cref="Painter.Model"/>.
/// </summary>
public abstract class Overlay : Component
{
    /// <summary>The overlays of one camera are painted in rising order, and in the order of the tree within one order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera in whose picture it is painted. It need not be in the world.</summary>
    protected internal abstract Camera? Viewer { get; }

    protected internal abstract void Draw(Painter painter);
}
