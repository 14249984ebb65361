namespace Kerbside.Engine.Nodes;

public sealed partial class Node
{
    /// <summary>The node's rectangle on a canvas. Until it is given a size it fills that of its parent.</summary>
    public UiRect Rect => RectIfAny ?? UiRect.CreateFor(this);

    /// <summary>Null for the nodes of the 3D scene, which never ask for one.</summary>
    internal UiRect? RectIfAny { get; set; }
}
