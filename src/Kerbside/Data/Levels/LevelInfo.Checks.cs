namespace Kerbside.Data.Levels;

// Both readers take any number for a value and any place for a cell, so a level from a stranger is checked before it is kept.
public sealed partial class LevelInfo
{
    /// <summary>
    /// The largest board that the game frames between its bars: the editor's five columns and nine rows, and the one row more
    /// that the campaign's longest board has.
    /// </summary>
    public const int MostColumns = 5, MostRows = 10;

    /// <summary>As far as a level code reaches. Rails and flights span the whole board, so a vast one would hang the game.</summary>
    const int FurthestCell = byte.MaxValue;

    /// <summary>Whether the camera can show the whole road at once. An empty board fits.</summary>
    public bool FitsTheScreen => tiles.Count == 0
        || (tiles.Max(tile => tile.x) - tiles.Min(tile => tile.x) < MostColumns && tiles.Max(tile => tile.y) - tiles.Min(tile => tile.y) < MostRows);

    /// <summary>Refuses what no player could have built: a level needs a road, a car on it, and a board that the screen can show.</summary>
    /// <exception cref="FormatException">A number names no value of its enumeration, a cell lies out of reach or holds two tiles, or
    /// there is no tile or no car.</exception>
    /// <exception cref="BoardTooLargeException">The level is well formed, but its board is larger than the screen can show.</exception>
    public LevelInfo Verified()
    {
        foreach (var tile in tiles)
        {
            Require(tile.kind, tile.color, tile.direction, tile.state, tile.form, tile.secondaryColor, tile.secondaryDirection);
            Array.ForEach(tile.Walls, wall => Require(wall.kind, wall.color, wall.state));
        }
        drops.ForEach(drop => Require(drop.kind, drop.color));
        decors.ForEach(decor => Require(decor.kind, decor.direction));

        if (Elements.FirstOrDefault(element => IsFar(element.x) || IsFar(element.y)) is { } far)
            throw new FormatException($"The cell ({far.x}, {far.y}) is too far out.");
        if (tiles.CountBy(tile => tile.Cell).FirstOrDefault(cell => cell.Value > 1) is { Value: > 1 } shared)
            throw new FormatException($"The cell {shared.Key} has {shared.Value} tiles.");
        if (!tiles.Exists(tile => tile.kind == TileKind.Start))
            throw new FormatException(tiles.Count == 0 ? "The level has no road." : "The level has no car.");
        return FitsTheScreen ? this : throw new BoardTooLargeException();

        static bool IsFar(int coordinate) => coordinate is < -FurthestCell or > FurthestCell;
    }

    static void Require(params Enum[] values)
    {
        if (Array.Find(values, value => !Enum.IsDefined(value.GetType(), value)) is { } unknown)
            throw new FormatException($"{unknown} is not a {unknown.GetType().Name}.");
    }
}
