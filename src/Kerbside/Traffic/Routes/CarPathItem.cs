namespace Kerbside.Traffic.Routes;

/// <summary>One segment of a route: across a tile, round one of its corners, or between its centre and an edge.</summary>
public sealed class CarPathItem
{
    const float HalfTile = 0.5f;

    /// <summary>Null once the segment has been driven or discarded.</summary>
    public Tile? tile;

    /// <summary>The direction of travel on entering the segment.</summary>
    public Direction direction;

    public Rotation rotation;

    /// <summary>Driven backwards: the vehicle faces away from <see cref="direction"/>.</summary>
    public bool isReverse;

    public bool toCenter;
    public bool fromCenter;

    /// <summary>Part of a route that the player has not let go of yet.</summary>
    public bool isDrawing = true;

    public CarPathItem()
    {
    }

    public CarPathItem(CarPathItem other)
    {
        (tile, direction, rotation) = (other.tile, other.direction, other.rotation);
        (isReverse, toCenter, fromCenter, isDrawing) = (other.isReverse, other.toCenter, other.fromCenter, other.isDrawing);
    }

    public float Length => IsTurn ? MathF.PI / 2 * HalfTile : TouchesCenter ? HalfTile : 1;

    public bool IsTurn => rotation != Rotation.None;
    public bool TouchesCenter => toCenter || fromCenter;

    /// <summary>Where the vehicle's nose points as it enters.</summary>
    public Direction Facing => isReverse ? Location.GetReverseDirection(direction) : direction;

    public Direction ExitDirection => Location.GetRotatedDirection(direction, rotation);

    /// <summary>The indicator that a vehicle shows here. Backing round a corner, it signals the other side.</summary>
    public CarTurnLightMode TurnLight =>
        !IsTurn ? CarTurnLightMode.Off : rotation == Rotation.Right != isReverse ? CarTurnLightMode.TurnRight : CarTurnLightMode.TurnLeft;

    public CarPathItem Clone() => new(this);

    /// <summary>The seconds it takes at a top speed. Pulling away and braking average half of it.</summary>
    public float DurationAt(float speed) => Length / (TouchesCenter ? speed / 2 : speed);

    /// <summary>Puts a vehicle that far along the segment, unless the segment has lost its tile.</summary>
    public void Place(Node vehicle, float length, float distance)
    {
        if (!tile.Exists())
            return;

        var fraction = length > 0 ? distance / length : 0;
        var side = rotation switch { Rotation.Right => 1, Rotation.Left => -1, _ => 0 };
        vehicle.Position = tile.Node.Position.WithY(0) + OffsetAt(side, fraction * 90, distance);
        vehicle.Rotation = Rotations.Yaw(Facing.Yaw() + side * 90 * Maths.Clamp01(fraction));
    }

    /// <summary>How far along the segment a vehicle is that stands at the position.</summary>
    public float DistanceTo(Vector3 position)
    {
        var ahead = default(Cell).Towards(direction).Center;
        var offset = (position - (tile?.Node.Position ?? position)).WithY(0);
        var along = Vector3.Dot(offset, ahead);
        if (!IsTurn)
            return fromCenter ? along : along + HalfTile;

        return MathF.Atan2(HalfTile + along, HalfTile - (offset - ahead * along).Length()) * HalfTile;
    }

    public override string ToString() =>
        $"CarPathItem{{\n\tdirection: {direction},\n\trotation: {rotation},\n\ttoCenter; {toCenter},\n\tfromCenter: {fromCenter}\n}}";

    Vector3 OffsetAt(int side, float angle, float distance)
    {
        var ahead = default(Cell).Towards(direction).Center;
        if (rotation == Rotation.None)
            return ahead * (fromCenter ? distance : distance - HalfTile);
        if (rotation == Rotation.Back)
            return new Vector3(Maths.Cos(angle), 0, Maths.Sin(angle)) * HalfTile;

        // A quarter circle about the corner between the edge it enters by and the edge it leaves by.
        var inwards = new Vector3(ahead.Z, 0, -ahead.X) * side;
        return (ahead * (Maths.Sin(angle) - 1) + inwards * (1 - Maths.Cos(angle))) * HalfTile;
    }
}
