namespace Kerbside.Engine.Ui;

/// <summary>The fluent calls that give a node its rectangle. Each returns the node; an axis without a size fills the parent.</summary>
public static class RectBuilding
{
    extension(Node node)
    {
        public Node Sized(float width, float height) => node.Wide(width).Tall(height);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Wide(float width) => Fix(node, 0, width);

        public Node Tall(float height) => Fix(node, 1, height);

        /// <summary>Lays a corner or an edge of the node on the same one of its parent, then moves it by the offset.</summary>
        public Node Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = node.Rect;
            rect.Pivot = anchor;
            for (var axis = 0; axis < 2; axis++)
            {
                if (!rect.IsStretched(axis))
                    AnchorAtPivot(rect, axis);
            }
            rect.AnchoredPosition = new(x, y);
            return node;
        }

        /// <summary>Puts the middle of a sized node on a place of its parent, then moves it by the offset.</summary>
        public Node CenteredOn(Vector2 anchor, float x = 0, float y = 0)
        {
            node.Pinned(anchor, x, y).Rect.Pivot = Anchor.Center;
            return node;
        }

        /// <summary>Moves the point that a sized node turns and scales about, and leaves the rectangle where it is.</summary>
        public Node Pivoted(Vector2 pivot)
        {
            var rect = node.Rect;
            rect.AnchoredPosition += (pivot - rect.Pivot) * rect.SizeDelta;
            rect.Pivot = pivot;
            return node;
        }

        /// <summary>Fills the parent but for a margin.</summary>
        public Node Inset(Insets margin)
        {
            var rect = node.Rect;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
            return node;
        }

        public Node Inset(float left, float top, float right, float bottom) => node.Inset(new Insets(left, top, right, bottom));

        /// <summary>In a row or a column, takes this share of the room that the others leave.</summary>
        public Node Flexible(float share = 1) => node.With(new LayoutElement { Flexibility = share });

        /// <summary>Keeps its own anchors inside a parent that has a layout.</summary>
        public Node Floating() => node.With(new LayoutElement { IsIgnored = true });
    }

    static Node Fix(Node node, int axis, float length)
    {
        if (node.Rect.IsStretched(axis))
            AnchorAtPivot(node.Rect, axis);
        node.Rect.SetLength(axis, length);
        return node;
    }

    static void AnchorAtPivot(UiRect rect, int axis)
    {
        rect.AnchorMin = rect.AnchorMin.WithElement(axis, rect.Pivot[axis]);
        rect.AnchorMax = rect.AnchorMax.WithElement(axis, rect.Pivot[axis]);
    }
}
