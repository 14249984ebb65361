namespace Kerbside.Engine.Physics;

/// <summary>Stays a sphere under an uneven scale, by taking the largest of the three.</summary>
public sealed class SphereCollider : Collider
{
    public SphereCollider(float radius) => Radius = radius;

    public float Radius { get; set => Reshape(ref field, value); }

    private protected override Shape ShapeAt(Pose pose, Vector3 scale) =>
        Shape.Sphere(pose, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
