namespace Kerbside.Data.Levels;

/// <summary>The arithmetic of grid directions. Everything on the board turns and compares headings through it.</summary>
public static class Location
{
    public static Orientation GetOrientation(Direction dir) =>
        dir is Direction.North or Direction.South or Direction.NorthSouth ? Orientation.Vertical : Orientation.Horizontal;

    public static bool IsPerpendicular(Direction dir1, Direction dir2) => !IsParallel(dir1, dir2);

    public static bool IsParallel(Direction dir1, Direction dir2) => GetOrientation(dir1) == GetOrientation(dir2);

    /// <summary>The opposite heading. An axis and Any have none, and give North.</summary>
    public static Direction GetReverseDirection(Direction dir) => IsCardinal(dir) ? TurnClockwise(dir, 2) : Direction.North;

    public static bool IsReverse(Direction dir1, Direction dir2) => dir1 == GetReverseDirection(dir2);

    /// <summary>The heading after a turn. An axis becomes the other axis whatever the turn.</summary>
    public static Direction GetRotatedDirection(Direction dir, Rotation rotation) => (dir, rotation) switch
    {
        (Direction.NorthSouth, _) => Direction.EastWest,
        (Direction.EastWest, _) => Direction.NorthSouth,
        _ when !IsCardinal(dir) => dir,
        (_, Rotation.Right) => TurnClockwise(dir, 1),
        (_, Rotation.Back) => TurnClockwise(dir, 2),
        (_, Rotation.Left) => TurnClockwise(dir, 3),
        _ => dir,
    };

    /// <summary>The turn that leads from one heading to another.</summary>
    public static Rotation GetRotation(Direction inDir, Direction outDir) => (inDir, outDir) switch
    {
        (Direction.NorthSouth, Direction.East or Direction.EastWest) => Rotation.Right,
        (Direction.NorthSouth, Direction.West) => Rotation.Left,
        (Direction.EastWest, Direction.South or Direction.NorthSouth) => Rotation.Right,
        (Direction.EastWest, Direction.North) => Rotation.Left,
        _ when !IsCardinal(inDir) => Rotation.None,
        _ when outDir == TurnClockwise(inDir, 1) => Rotation.Right,
        _ when outDir == TurnClockwise(inDir, 2) => Rotation.Back,
        _ when outDir == TurnClockwise(inDir, 3) => Rotation.Left,
        _ => Rotation.None,
    };

    /// <summary>Whether a heading and an accepted direction match, in either order.</summary>
    public static bool IsCompatible(Direction dir1, Direction dir2) => dir1 == dir2 || Accepts(dir1, dir2) || Accepts(dir2, dir1);

    public static Rotation GetInversedRotation(Rotation rotation) => rotation switch
    {
        Rotation.None => Rotation.Back,
        Rotation.Right => Rotation.Left,
        Rotation.Left => Rotation.Right,
        Rotation.Back => Rotation.None,
        _ => rotation,
    };

    /// <summary>The yaw in degrees of something that faces the direction.</summary>
    public static float Yaw(this Direction dir) => (int)dir * 90;

    static bool Accepts(Direction accepted, Direction heading) => (accepted, heading) is
        (Direction.Any, _) or
        (Direction.NorthSouth, Direction.North or Direction.South) or
        (Direction.EastWest, Direction.East or Direction.West);

    static bool IsCardinal(Direction dir) => dir is >= Direction.North and <= Direction.West;

    static Direction TurnClockwise(Direction dir, int quarters) => (Direction)(((int)dir + quarters) % 4);
}
