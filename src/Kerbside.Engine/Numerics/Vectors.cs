namespace Kerbside.Engine.Numerics;

public static class Vectors
{
    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-16f ? Vector3.Normalize(vector) : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 vector) => vector.LengthSquared() > 1e-16f ? Vector2.Normalize(vector) : Vector2.Zero;
}
