/*
 * Holds a node's placement relative to its parent and derives its world pose only when somebody
 * reads it. Setting a local value marks the node and those below it stale; the next read goes
 * through Fresh, which brings the ancestors up to date first and then caches matrix, rotation and
 * mirroring. World setters convert into the parent's space and store local values. Link calls
 * Invalidate after a change of parent.
 */
namespace Kerbside.Engine.Nodes;

public sealed partial class Node
{
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    Vector3 worldMirroring;
    bool isStale = true;
    int poseVersion;

    public Vector3 LocalPosition { get; set => Change(ref field, value); }
    public Quaternion LocalRotation { get; set => Change(ref field, Unit(value)); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.worldRotation;
        set => LocalRotation = RotationUnder(Parent, value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale along the node's own axes; approximate where an uneven scale above shears it.</summary>
    public Vector3 WorldScale => ScaleOf(WorldMatrix, Rotation);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>
    /// The reference is to the node's own field, so a later refresh changes what a held reference
    /// shows; copy the value to keep it.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix => ref Fresh.worldMatrix;

    /// <summary>Changes whenever the world pose may have, so that what is derived from it can be kept until then.</summary>
    public int PoseVersion => Fresh.poseVersion;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        // Undoes position, then rotation, then scale: at (1, 0, 0), unturned and with scale 2, the
        // parent-space point (5, 0, 0) becomes (2, 0, 0).
        return Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition) / GrownScale;
    }

    // Nothing can be placed under a scale of zero, so it counts as the 1 that it will have once the node has popped in.
    Vector3 GrownScale => Vector3.ConditionalSelect(Vector3.LessThan(Vector3.Abs(LocalScale), new(1e-6f)), Vector3.One, LocalScale);

    Matrix4x4 GrownMatrix => Compose(GrownScale) * (Parent?.GrownMatrix ?? Matrix4x4.Identity);

    Node Fresh
    {
        get
        {
            if (!isStale)
                return this;

            var parent = Parent?.Fresh;
            var mirroring = Vector3.CopySign(Vector3.One, GrownScale);
            worldMatrix = parent == null ? Compose(LocalScale) : Compose(LocalScale) * parent.worldMatrix;
            // Mirroring is kept apart because a quaternion cannot hold a reflection; under a
            // mirrored parent the local turn changes sense.
            worldRotation = parent == null ? LocalRotation : parent.worldRotation * Mirrored(LocalRotation, parent.worldMirroring);
            worldMirroring = parent == null ? mirroring : mirroring * parent.worldMirroring;
            isStale = false;
            poseVersion++;
            return this;
        }
    }

    Matrix4x4 Compose(Vector3 scale) =>
        (Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(LocalRotation)) with { Translation = LocalPosition };

    void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        Invalidate();
    }

    void Invalidate()
    {
        // A fresh node has only fresh ancestors, so everything below a stale node is already stale
        // and the walk can stop.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    void ExpressPoseUnder(Node? parent)
    {
        // Must run while Parent is still the old one. The pose is taken before any local value
        // changes, since each assignment below alters what it is made from.
        var pose = Compose(LocalScale) * (Parent?.GrownMatrix ?? Matrix4x4.Identity);
        if (parent != null && Matrix4x4.Invert(parent.GrownMatrix, out var intoParent))
            pose *= intoParent;

        LocalRotation = RotationUnder(parent, Rotation);
        LocalPosition = pose.Translation;
        LocalScale = ScaleOf(pose, LocalRotation);
    }

    /// <summary>
    /// Reading parent.Rotation first also refreshes the worldMirroring used after it.
    /// </summary>
    static Quaternion RotationUnder(Node? parent, Quaternion world) =>
        parent == null ? world : Mirrored(Quaternion.Conjugate(parent.Rotation) * world, parent.worldMirroring);

    /// <summary>
    /// With signs (-1, 1, 1) a yaw of 30 degrees becomes -30 while pitch stays. Applying it twice
    /// gives q back, so it serves both directions.
    /// </summary>
    static Quaternion Mirrored(Quaternion q, Vector3 signs) =>
        new(q.X * signs.Y * signs.Z, q.Y * signs.X * signs.Z, q.Z * signs.X * signs.Y, q.W);

    static Vector3 ScaleOf(in Matrix4x4 matrix, Quaternion rotation)
    {
        // Turning back leaves the scale on the diagonal, signs included; shear falls outside it
        // and is dropped.
        var unturned = matrix * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return new(unturned.M11, unturned.M22, unturned.M33);
    }

    // A rotation that is already of unit length is kept bit for bit; one with rounded components is made a rotation again.
    static Quaternion Unit(Quaternion q) => q.LengthSquared() switch
    {
        > 0.99999f and < 1.00001f => q,
        > 1e-12f => Quaternion.Normalize(q),
        _ => Quaternion.Identity,
    };
}
