namespace Kerbside.Editor.Cells;

/// <summary>One side of a square of the grid. Of the two that share an edge of the road, only one is active.</summary>
public sealed class WallCell : EditorCell
{
    public required Direction position;

    public event Action<WallCell>? OnTouch;

    public TileCell tileCell => field ??= Node.FindInParents<TileCell>()!;

    protected override void RaiseTouch() => OnTouch?.Invoke(this);
}
