namespace Kerbside.Data.Levels;

/// <summary>A square of the board. Its centre is the world point (X, 0, Y).</summary>
public readonly record struct Cell(int X, int Y)
{
    public Vector3 Center => new(X, 0, Y);

    /// <summary>The cell that a world position lies in; on a border, the even one.</summary>
    public static Cell At(Vector3 position) => new(Maths.Round(position.X), Maths.Round(position.Z));

    /// <summary>The next cell in a heading. An axis and Any lead nowhere, and give this cell.</summary>
    public Cell Towards(Direction direction) => direction switch
    {
        Direction.North => new(X, Y + 1),
        Direction.East => new(X + 1, Y),
        Direction.South => new(X, Y - 1),
        Direction.West => new(X - 1, Y),
        _ => this,
    };
}
