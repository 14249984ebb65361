using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbside.Engine.Physics;

/// <summary>A position and a rotation in the world.</summary>
readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Of(Node node) => new(node.Position, node.Rotation);

    public static Pose Lerp(Pose from, Pose to, float t) => t >= 1
        ? to
        : new(Vector3.Lerp(from.Position, to.Position, t), Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)));

    public Vector3 ToWorld(Vector3 offset) => Position + Rotation.Rotate(offset);

    public Pose RelativeTo(Pose origin)
    {
        var unturn = Quaternion.Conjugate(origin.Rotation);
        return new(unturn.Rotate(Position - origin.Position), unturn * Rotation);
    }
}

/// <summary>A box or a sphere at its size and place in the world, in the form that Jitter's tests take.</summary>
readonly record struct Shape(Pose Pose, Vector3 HalfSize, float Radius) : ISupportMappable
{
    const float Thinnest = 1e-4f;

    public bool IsSphere => Radius > 0;
    public bool IsNothing => Radius <= 0 && HalfSize.X <= 0;

    /// <summary>The distance from the centre to the furthest point.</summary>
    public float Reach => HalfSize.Length() + Radius;

    public Bounds Bounds => IsSphere
        ? Bounds.Around(Pose.Position, new(2 * Radius))
        : new Bounds(-HalfSize, HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(Pose.Rotation) with { Translation = Pose.Position });

    public static Shape Box(Pose pose, Vector3 size) => new(pose, Vector3.Max(size / 2, new(Thinnest)), 0);

    public static Shape Sphere(Pose pose, float radius) => new(pose, Vector3.Zero, radius);

    public static Shape Nothing(Vector3 position) => new(new(position, Quaternion.Identity), Vector3.Zero, 0);

    public static bool IsFlat(Vector3 scale) => Vector3.LessThanAny(Vector3.Abs(scale), new(Thinnest));

    /// <summary>How far along the ray the shape begins; null when the ray misses it.</summary>
    public float? DistanceAlong(Ray ray)
    {
        var passesAt = Vector3.Cross(Pose.Position - ray.Origin, ray.Direction).Length();
        if (IsNothing || passesAt > Reach)
            return null;
        var hits = NarrowPhase.RayCast(this, Pose.Rotation, Pose.Position, ray.Origin, ray.Direction, out var distance, out _);
        return hits ? distance : null;
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = IsSphere ? Vectors.Normalized((Vector3)direction) * Radius : Vector3.CopySign(HalfSize, direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
