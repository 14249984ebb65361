namespace Kerbside.Data.Levels;

// The endless mode treats levels as segments: it joins them at the top and cuts rows off at the bottom.
public sealed partial class LevelInfo
{
    /// <summary>The tiles of the top row that are open to the north, from west to east.</summary>
    public TileInfo[] GetTopConnectingTiles() => OpenTiles(tiles.MaxBy(tile => tile.y), Direction.North);

    /// <summary>The tiles of the bottom row that are open to the south, from west to east.</summary>
    public TileInfo[] GetBottomConnectingTiles() => OpenTiles(tiles.MinBy(tile => tile.y), Direction.South);

    /// <summary>Adds a copy of the other level above this one, at a random joint. Without a joint nothing is added.</summary>
    public void Attach(LevelInfo otherInfo, out List<TileInfo> newTiles, out List<DropInfo> newDrops, out List<DecorInfo> newDecors)
    {
        var added = Join(otherInfo.Clone(), Rng.Pick);
        (newTiles, newDrops, newDecors) = (added.tiles, added.drops, added.decors);
    }

    /// <summary>Adds a recoloured copy of the other level above this one, at the westernmost joint.</summary>
    public void Attach(LevelInfo otherInfo, WallColor segmentColor)
    {
        var segment = otherInfo.Clone();
        segment.RecolorElements(segmentColor);
        Join(segment, joints => joints[0]);
    }

    /// <summary>Removes everything on and below the row, and hands it out in reverse order.</summary>
    public void ExcludeElementsBelow(
        int yCoord, out List<TileInfo> excludedTiles, out List<DropInfo> excludedDrops, out List<DecorInfo> excludedDecors)
    {
        excludedTiles = Exclude(tiles, yCoord);
        excludedDrops = Exclude(drops, yCoord);
        excludedDecors = Exclude(decors, yCoord);
    }

    /// <summary>Gives one colour to everything that sends or obeys a signal, so that neighbouring segments do not interfere.</summary>
    public void RecolorElements(WallColor color)
    {
        foreach (var tile in tiles.Where(tile => tile.kind is TileKind.Weights or TileKind.Teleport))
            tile.color = GameSettings.WallColorToTileColor(color);
        foreach (var wall in tiles.SelectMany(tile => tile.Walls).Where(wall => wall.kind != WallKind.None && wall.color != WallColor.None))
            wall.color = color;
        foreach (var drop in drops.Where(drop => drop.color != WallColor.None))
            drop.color = color;
    }

    TileInfo[] OpenTiles(TileInfo? onRow, Direction side) =>
        [.. tiles.Where(tile => tile.y == onRow?.y && tile.GetWall(side).kind == WallKind.None).OrderBy(tile => tile.x)];

    /// <summary>Moves the segment onto the joint, takes over its elements, and returns what was added.</summary>
    LevelInfo Join(LevelInfo segment, Func<TileInfo[], TileInfo> choose)
    {
        var (exits, entries) = (GetTopConnectingTiles(), segment.GetBottomConnectingTiles());
        if (exits.Length == 0 || entries.Length == 0)
            return new LevelInfo("");

        var (exit, entry) = (choose(exits), choose(entries));
        segment.Shift(exit.x - entry.x, exit.y + 1 - entry.y);
        tiles.AddRange(segment.tiles);
        drops.AddRange(segment.drops);
        decors.AddRange(segment.decors);
        return segment;
    }

    static List<T> Exclude<T>(List<T> elements, int topRow) where T : CellInfo
    {
        var excluded = elements.FindAll(element => element.y <= topRow);
        elements.RemoveAll(element => element.y <= topRow);
        excluded.Reverse();
        return excluded;
    }
}
