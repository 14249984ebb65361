namespace Kerbside.Data.Levels;

// Both readers take any number for a value and any place for a cell, so a level from a stranger is checked before it is kept.
public sealed partial class LevelInfo
{
    /// <summary>As far as a level code reaches. Rails and flights span the whole board, so a vast one would hang the game.</summary>
    const int FurthestCell = byte.MaxValue;

    /// <exception cref="FormatException">A number names no value of its enumeration, or a cell lies out of reach.</exception>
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
        return this;

        static bool IsFar(int coordinate) => coordinate is < -FurthestCell or > FurthestCell;
    }

    static void Require(params Enum[] values)
    {
        if (Array.Find(values, value => !Enum.IsDefined(value.GetType(), value)) is { } unknown)
            throw new FormatException($"{unknown} is not a {unknown.GetType().Name}.");
    }
}
