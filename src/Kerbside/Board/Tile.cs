namespace Kerbside.Board;

/// <summary>A cell of a level that is being played.</summary>
public sealed partial class Tile : TileBase
{
    /// <summary>Lets the walls be pressed with the pointer, which waits until the board has been revealed.</summary>
    public void EnableWallsActiveAreas()
    {
        foreach (var wall in Walls)
            wall.activeArea?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        Node.Position = info.Cell.Center;
        base.OnFirstFrame();
    }
}
