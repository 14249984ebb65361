namespace Kerbside.Engine.Ui;

/// <summary>
/// A node's rectangle, in canvas units. Its anchors are shares of the parent's rectangle: together they give it a fixed
/// size, apart they stretch it. The pivot is where the node itself stands, so the node's local or world position and the
/// anchored position are one value, and any of them may be set or tweened.
/// </summary>
public sealed class UiRect
{
    Vector2 anchorMin = Vector2.Zero, anchorMax = Vector2.One, pivot = Anchor.Center, sizeDelta, size;

    // The point of the parent, in its own space, that the anchored position is measured from.
    Vector2 origin;

    // The size that the parent's layout dealt out, which holds over the anchors.
    Vector2? placedSize;
    bool needsLayout = true;

    UiRect(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.AsVector2() - origin;
        set => Node.LocalPosition = new(origin + value, Node.LocalPosition.Z);
    }

    /// <summary>Setting it grows or shrinks the rectangle around its pivot, whatever its anchors.</summary>
    public Vector2 Size { get => size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => size.X; set => SetLength(0, value); }
    public float Height { get => size.Y; set => SetLength(1, value); }

    /// <summary>The lower left corner, from the lower anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner, from the upper anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The smallest upright rectangle of screen pixels that holds it.</summary>
    public Rect ScreenArea
    {
        get
        {
            var (a, b) = (ToScreen(Anchor.BottomLeft), ToScreen(Anchor.TopRight));
            var (c, d) = (ToScreen(Anchor.TopLeft), ToScreen(Anchor.BottomRight));
            return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    UiRect? Parent => Node.Parent?.Rect;

    Vector2 AnchorSpan => (Parent?.size ?? Vector2.Zero) * (anchorMax - anchorMin);

    /// <summary>The screen point of a place on the rectangle, such as <see cref="Anchor.Center"/>.</summary>
    public Vector2 ToScreen(Vector2 place) => Canvas.WorldToScreen(Node.ToWorld(new((place - pivot) * size, 0)));

    /// <summary>A screen point in the node's own space.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) => Node.ToLocal(Canvas.ScreenToWorld(screenPoint).WithZ(Node.Position.Z)).AsVector2();

    public bool Contains(Vector2 screenPoint) => ScreenArea.Contains(screenPoint) && Area.Contains(FromScreen(screenPoint));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    internal static UiRect CreateFor(Node node)
    {
        var rect = node.RectIfAny = new(node);
        rect.Rehome(keepPlace: false);
        return rect;
    }

    internal bool IsStretched(int axis) => anchorMin[axis] != anchorMax[axis];

    internal void SetLength(int axis, float length) => SizeDelta = sizeDelta.WithElement(axis, length - AnchorSpan[axis]);

    /// <summary>Has this rectangle and those around it laid out again before the next picture.</summary>
    internal void RequestLayout()
    {
        for (var rect = this; rect != null; rect = rect.Node.Parent?.RectIfAny)
            rect.needsLayout = true;
    }

    /// <summary>The node has a new parent. It keeps its anchored position, or else its place and size.</summary>
    internal void Rehome(bool keepPlace)
    {
        var position = Node.LocalPosition;
        if (keepPlace)
            sizeDelta = size - AnchorSpan;

        placedSize = null;
        Refit();
        RequestLayout();
        if (keepPlace)
            Node.LocalPosition = position;
    }

    /// <summary>Puts the rectangle where its parent's layout wants it, in the parent's space.</summary>
    internal void Place(Rect area)
    {
        placedSize = area.Size;
        Refit();
        Node.LocalPosition = new(area.Min + area.Size * pivot, Node.LocalPosition.Z);
    }

    /// <summary>Runs the layouts here and below, where something has changed since they last ran.</summary>
    internal void LayOut()
    {
        if (!needsLayout)
            return;

        if (Node.Find<Layout>() is { Enabled: true } layout)
            layout.Apply();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsActiveSelf: true, RectIfAny: { } child })
                child.LayOut();
        }
        needsLayout = false;
    }

    void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        placedSize = null;
        Refit(areaChanged: true);
    }

    void Refit(bool areaChanged = false)
    {
        var around = Parent?.Area ?? default;
        var newOrigin = around.Min + around.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        if (newOrigin != origin)
        {
            var anchored = AnchoredPosition;
            origin = newOrigin;
            AnchoredPosition = anchored;
        }

        var newSize = placedSize ?? AnchorSpan + sizeDelta;
        if (newSize == size && !areaChanged)
            return;

        size = newSize;
        RequestLayout();
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].RectIfAny?.Refit();
    }
}
