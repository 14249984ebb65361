using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kerbside.Engine.Physics;

enum ContactPhase { Enter, Stay, Exit }

/// <summary>Two colliders for as long as they overlap. The first is told first.</summary>
sealed class Contact(ulong id, Collider first, Collider second)
{
    const int MostPoints = 6;
    const float SteepestPush = 0.7f;

    readonly (int, int) generations = (first.Generation, second.Generation);

    public ulong Id => id;
    public Collider First => first;
    public Collider Second => second;
    public bool IsTrigger { get; } = first.IsTrigger || second.IsTrigger;

    /// <summary>What is to be told next.</summary>
    public ContactPhase Phase { get; set; }

    /// <summary>From the first collider into the second.</summary>
    public Vector3 Normal { get; private set; }

    public Vector3[] PointsOnFirst { get; } = new Vector3[MostPoints];
    public Vector3[] PointsOnSecond { get; } = new Vector3[MostPoints];
    public int PointCount { get; private set; }

    /// <summary>One side was disabled, destroyed or turned into another kind of collider, which ends a contact without a word.</summary>
    public bool IsVoid => !first.CanTouch || !second.CanTouch || generations != (first.Generation, second.Generation);

    /// <summary>What cannot be stopped never presses a free body down: a hammer would drive it through the ground.</summary>
    public bool MovesABody => !IsTrigger && (first.Body?.IsSimulated ?? false, second.Body?.IsSimulated ?? false) switch
    {
        (true, false) => Normal.Y < SteepestPush,
        (false, true) => -Normal.Y < SteepestPush,
        (var bothAreFree, _) => bothAreFree,
    };

    /// <summary>Spreads the deepest point of an overlap over the faces that touch.</summary>
    public void Measure(in Overlap overlap)
    {
        var (a, b) = (first.Tested, second.Tested);
        (Normal, PointsOnFirst[0], PointsOnSecond[0], PointCount) = (overlap.Normal, overlap.OnFirst, overlap.OnSecond, 1);
        if (a.IsSphere || b.IsSphere)
            return;

        var manifold = new CollisionManifold();
        manifold.BuildManifold(
            a, b, a.Pose.Rotation, b.Pose.Rotation, a.Pose.Position, b.Pose.Position, overlap.OnFirst, overlap.OnSecond, overlap.Normal);
        for (var i = 0; i < Math.Min(manifold.Count, MostPoints); i++)
            (PointsOnFirst[i], PointsOnSecond[i], PointCount) = (manifold.ManifoldA[i], manifold.ManifoldB[i], i + 1);
    }

    public void Tell()
    {
        var hasBlow = !IsTrigger && Phase != ContactPhase.Exit;
        var points = new ArraySegment<Vector3>(PointsOnFirst, 0, hasBlow ? PointCount : 0);
        var impulse = hasBlow ? Blow() : Vector3.Zero;
        Tell(first, new(second, points, impulse));
        Tell(second, new(first, points, -impulse));
    }

    void Tell(Collider side, in Collision collision)
    {
        var bodyNode = side.Body?.Node;
        Tell(side.Node, collision);
        if (bodyNode != null && bodyNode != side.Node)
            Tell(bodyNode, collision);
    }

    void Tell(Node node, in Collision collision)
    {
        for (var i = 0; i < node.Components.Count && node.IsActive; i++)
            (node.Components[i] as Behaviour)?.NotifyContact(IsTrigger, Phase, collision);
    }

    Vector3 Blow()
    {
        var closingSpeed = Math.Max(0, Vector3.Dot(VelocityOf(first) - VelocityOf(second), Normal));
        var lightness = (1 / first.Body?.Mass ?? 0) + (1 / second.Body?.Mass ?? 0);
        return lightness > 0 ? Normal * closingSpeed / lightness : Vector3.Zero;

        static Vector3 VelocityOf(Collider side) => side.Body is { IsSimulated: true } body ? body.Velocity : side.Glide.Velocity;
    }
}

/// <summary>The deepest point of two shapes in each other.</summary>
readonly record struct Overlap(JVector OnFirst, JVector OnSecond, JVector Normal, float Depth)
{
    public static Overlap? Of(in Shape a, in Shape b) => NarrowPhase.MprEpa(
        a, b, a.Pose.Rotation, b.Pose.Rotation, a.Pose.Position, b.Pose.Position, out var onA, out var onB, out var normal, out var depth)
        ? new(onA, onB, normal, depth)
        : null;
}
