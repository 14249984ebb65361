namespace Kerbside.Engine.Numerics;

public static class Vectors
{
    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.LengthSquared() > 1e-16f ? Vector3.Normalize(vector) : Vector3.Zero;

    public static Vector2 Normalized(this Vector2 vector) => vector.LengthSquared() > 1e-16f ? Vector2.Normalize(vector) : Vector2.Zero;

    /// <summary>Turns one vector into the other about the origin, while its length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        var (start, end) = (from.Normalized(), to.Normalized());
        var axis = Vector3.Cross(start, end);
        if (axis.LengthSquared() < 1e-8f)
            return Maths.Lerp(from, to, t);

        var turn = MathF.Atan2(axis.Length(), Vector3.Dot(start, end)) * Maths.Clamp01(t);
        return Quaternion.CreateFromAxisAngle(axis.Normalized(), turn).Rotate(start) * Maths.Lerp(from.Length(), to.Length(), t);
    }
}
