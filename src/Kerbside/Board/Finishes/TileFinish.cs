namespace Kerbside.Board.Finishes;

/// <summary>The parking mark of a finish. It only shows the tile's colour and direction: the level judges the cars.</summary>
public sealed class TileFinish : TileExtension
{
    public required SpriteRenderer oneDirectionPlace, twoDirectionsPlace, anyDirectionPlace;

    public SpriteRenderer currentPlace => direction switch
    {
        Direction.NorthSouth or Direction.EastWest => twoDirectionsPlace,
        Direction.Any => anyDirectionPlace,
        _ => oneDirectionPlace,
    };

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

    void UpdatePlace()
    {
        foreach (var place in (SpriteRenderer[])[oneDirectionPlace, twoDirectionsPlace, anyDirectionPlace])
            place.Node.SetActive(place == currentPlace);
    }
}
