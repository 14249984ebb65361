namespace Kerbside.Engine.Numerics;

/// <summary>A half-line from an origin along a direction of unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the horizontal plane at the given height, if it does.</summary>
    public Vector3? AtHeight(float y)
    {
        var distance = (y - Origin.Y) / Direction.Y;
        return float.IsFinite(distance) && distance >= 0 ? PointAt(distance) : null;
    }
}
