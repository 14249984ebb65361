namespace Kerbside.Engine.Numerics;

/// <summary>
/// Rotations and their angles in degrees: pitch (x), yaw (y) and roll (z), applied as roll, then pitch, then yaw.
/// Yaw 90 faces east and a positive pitch looks down.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Maths.DegreesToRadians, pitch * Maths.DegreesToRadians, roll * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.DegreesToRadians);

    /// <summary>The rotation without roll that turns +z towards the direction.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>The rotation that turns +z towards the direction, and +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Facing(Vector3 direction, Vector3 up) => Vector3.Cross(up, direction).Normalized() == Vector3.Zero
        ? Facing(direction)
        : Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -direction, up));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t));

    /// <summary>The angle of the shortest turn from one rotation to the other.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        var turn = Quaternion.Conjugate(from) * to;
        return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The three angles, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        const float StraightUpOrDown = 0.999999f;

        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        if (MathF.Abs(m.M32) > StraightUpOrDown)
            return new(m.M32 < 0 ? 90 : 270, Tidy(MathF.Atan2(-m.M13, m.M11)), 0);
        return new(Tidy(MathF.Asin(-m.M32)), Tidy(MathF.Atan2(m.M31, m.M33)), Tidy(MathF.Atan2(m.M12, m.M22)));

        static float Tidy(float radians) => Maths.Repeat(MathF.Round(radians * Maths.RadiansToDegrees, 3), 360) + 0f;
    }
}
