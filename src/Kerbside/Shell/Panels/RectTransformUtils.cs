namespace Kerbside.Shell.Panels;

/// <summary>Sizes a rectangle round its pivot and places it by its corners, in its parent's space and whatever its anchors.</summary>
public static class RectTransformUtils
{
    extension(UiRect trans)
    {
        public void SetDefaultScale() => trans.Node.Scaled(1);

        public void SetPivotAndAnchors(Vector2 vec) => trans.Pivot = trans.AnchorMin = trans.AnchorMax = vec;

        public Vector2 GetSize() => trans.Size;

        public float GetWidth() => trans.Width;

        public float GetHeight() => trans.Height;

        public void SetSize(Vector2 newSize) => trans.Size = newSize;

        public void SetWidth(float newSize) => trans.Width = newSize;

        public void SetHeight(float newSize) => trans.Height = newSize;

        public void SetPivotPosition(Vector2 newPos) => Place(trans, trans.Pivot, newPos);

        public void SetLeftBottomPosition(Vector2 newPos) => Place(trans, Anchor.BottomLeft, newPos);

        public void SetLeftTopPosition(Vector2 newPos) => Place(trans, Anchor.TopLeft, newPos);

        public void SetRightBottomPosition(Vector2 newPos) => Place(trans, Anchor.BottomRight, newPos);

        public void SetRightTopPosition(Vector2 newPos) => Place(trans, Anchor.TopRight, newPos);

        /// <summary>In screen pixels, but measured from the top left with y down.</summary>
        public Rect GetScreenRect() => trans.ScreenArea with { Y = Screen.Height - trans.ScreenArea.Max.Y };
    }

    static void Place(UiRect rect, Vector2 place, Vector2 position) =>
        rect.Node.LocalPosition = new(position + (rect.Pivot - place) * rect.Size, rect.Node.LocalPosition.Z);
}
