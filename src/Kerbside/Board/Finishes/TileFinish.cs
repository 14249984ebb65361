namespace Kerbside.Board.Finishes;

/// <summary>The parking mark of a finish. It only shows the tile's colour and direction: the level judges the cars.</summary>
public sealed class TileFinish : MarkedTile
{
    public override void Refresh(bool first)
    {
        UpdatePlace();
        currentPlace.Color = GameSettings.GetTileColor(color);
        Node.Rotation = Rotations.Yaw(info.direction switch
        {
            Direction.NorthSouth or Direction.Any => 0,
            Direction.EastWest => -90,
            var heading => heading.Yaw(),
        });
    }
}
