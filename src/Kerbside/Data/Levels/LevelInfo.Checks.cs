namespace Kerbside.Data.Levels;

// Both readers take any number that fits its field and any place for a cell, so a level from a stranger is checked before it is kept.
public sealed partial class LevelInfo
{
    /// <summary>
    /// The largest board that the game frames between its bars: the editor's five columns and nine rows, and the one row more
    /// that the campaign's longest board has.
    /// </summary>
    public const int MostColumns = 5, MostRows = 10;

    /// <summary>As far as a level code reaches. Rails and flights span the whole board, so a vast one would hang the game.</summary>
    const int FurthestCell = byte.MaxValue;

    /// <summary>
    /// The most tiles that any level can ask for three stars: as many cars as the largest board has cells, each driving over all
    /// of them. A level without thresholds has 0.
    /// </summary>
    const int MostStarTiles = MostColumns * MostRows * MostColumns * MostRows;

    /// <summary>Whether the camera can show the whole road at once. An empty board fits.</summary>
    public bool FitsTheScreen => tiles.Count == 0
        || (tiles.Max(tile => tile.x) - tiles.Min(tile => tile.x) < MostColumns && tiles.Max(tile => tile.y) - tiles.Min(tile => tile.y) < MostRows);

    /// <summary>
    /// Refuses what the editor could not have made, and takes anything that it can: a level half built, without a car or without
    /// any road, is still a level to go on with.
    /// </summary>
    /// <exception cref="FormatException">
    /// A number names no value of its enumeration, a pickup or a piece of scenery has no kind, a cell lies out of reach or holds two
    /// tiles, or no level could need the star thresholds.
    /// </exception>
    /// <exception cref="LevelRefusedException">The level is well formed, but its board is larger than the screen can show.</exception>
    public LevelInfo WellFormed()
    {
        foreach (var tile in tiles)
        {
            Require(tile.kind, tile.color, tile.direction, tile.state, tile.form, tile.secondaryColor, tile.secondaryDirection);
            Array.ForEach(tile.Walls, wall => Require(wall.kind, wall.color, wall.state));
        }
        drops.ForEach(drop => Require(drop.kind, drop.color));
        decors.ForEach(decor => Require(decor.kind, decor.direction));
        if (Elements.FirstOrDefault(element => element is DropInfo { kind: DropKind.None } or DecorInfo { kind: DecorKind.None }) is { } bare)
            throw new FormatException($"The {bare.GetType().Name} at ({bare.x}, {bare.y}) has no kind.");
        if (stars is not [>= 0 and <= MostStarTiles, _])
            throw new FormatException($"No level needs [{string.Join(", ", stars)}] tiles for its stars.");
        if (Elements.FirstOrDefault(element => IsFar(element.x) || IsFar(element.y)) is { } far)
            throw new FormatException($"The cell ({far.x}, {far.y}) is too far out.");
        if (tiles.CountBy(tile => tile.Cell).FirstOrDefault(cell => cell.Value > 1) is { Value: > 1 } shared)
            throw new FormatException($"The cell {shared.Key} has {shared.Value} tiles.");
        return FitsTheScreen ? this : throw new LevelRefusedException(LevelRefusal.TooLarge);

        static bool IsFar(int coordinate) => coordinate is < -FurthestCell or > FurthestCell;
    }

    /// <summary>Refuses, besides what is not well formed, what cannot be played: a level to play needs a road and a car on it.</summary>
    /// <exception cref="FormatException">The level is not well formed.</exception>
    /// <exception cref="LevelRefusedException">The level is well formed, but has no road or no car, or a board larger than the screen.</exception>
    public LevelInfo Verified()
    {
        WellFormed();
        if (tiles.Count == 0)
            throw new LevelRefusedException(LevelRefusal.NoRoad);
        return tiles.Exists(tile => tile.kind == TileKind.Start) ? this : throw new LevelRefusedException(LevelRefusal.NoCar);
    }

    static void Require(params Enum[] values)
    {
        if (Array.Find(values, value => !Enum.IsDefined(value.GetType(), value)) is { } unknown)
            throw new FormatException($"{unknown} is not a {unknown.GetType().Name}.");
    }
}
