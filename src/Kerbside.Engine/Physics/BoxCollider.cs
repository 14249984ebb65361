/*
 * Gives a collider a box form, sized in its node's space.
 */
namespace Kerbside.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public BoxCollider(Vector3 size) => Size = size;

    public BoxCollider(float width, float height, float length) : this(new(width, height, length)) { }

    /// <summary>In the node's own space.</summary>
    public Vector3 Size { get; set => Reshape(ref field, value); }

    /// <summary>
    /// Abs makes a negative size count as its positive: -2 and 2 give the same box.
    /// </summary>
    private protected override Shape ShapeAt(Pose pose, Vector3 scale) => Shape.Box(pose, Vector3.Abs(Size) * scale);
}
