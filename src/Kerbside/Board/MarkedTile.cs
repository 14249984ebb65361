namespace Kerbside.Board;

/// <summary>A mechanism whose marking on the road says which way a car must face: one heading, one axis, or any.</summary>
public abstract class MarkedTile : TileExtension
{
    public required SpriteRenderer oneDirectionPlace, twoDirectionsPlace, anyDirectionPlace;

    public SpriteRenderer currentPlace => direction switch
    {
        Direction.NorthSouth or Direction.EastWest => twoDirectionsPlace,
        Direction.Any => anyDirectionPlace,
        _ => oneDirectionPlace,
    };

    protected void UpdatePlace()
    {
        foreach (var place in (SpriteRenderer[])[oneDirectionPlace, twoDirectionsPlace, anyDirectionPlace])
            place.Node.SetActive(place == currentPlace);
    }
}
