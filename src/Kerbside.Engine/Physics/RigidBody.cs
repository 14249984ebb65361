using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Makes one moving thing of the colliders on and below its node. A kinematic or carried body goes where its node is put
/// and pushes what is in its way. Any other is free: it falls, slides and tumbles, and its node follows it.
/// </summary>
public sealed class RigidBody : Component
{
    const float TopSpeed = 12;

    /// <summary>Enough for a lively tumble, and too little to leave the board.</summary>
    const float TopSpeedWhenLetGo = 2.5f;

    /// <summary>Lighter links than this would whip about under the weight that hangs from them.</summary>
    const float LeastHalfSize = 0.1f;

    readonly Glide glide = new();
    SolverBody? simulated;
    Vector3 massCenter;
    (Vector3 Position, Quaternion Rotation) knownLocalPose;

    /// <summary>Collides only with dynamic bodies. Becoming kinematic drops all velocity.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            StopUnlessFree();
        }
    }

    /// <summary>
    /// For vehicles: the body is dynamic, so it collides with scenery and with its like, but nothing changes its local pose.
    /// Clearing this lets it go, from the point of its move and with the speed that it had. Setting it again holds the body
    /// at whatever local pose it is given. A carried body hears of a contact before the other side.
    /// </summary>
    public bool IsCarried
    {
        get;
        set
        {
            var isLetGo = field && !value;
            field = value;
            StopUnlessFree();
            if (isLetGo)
                Velocity = AtMost(glide.Velocity, TopSpeedWhenLetGo);
        }
    }

    public bool UseGravity { get; set; } = true;
    public float Mass { get; init; } = 1;

    /// <summary>How fast motion dies away: at 1, to about a third in a second.</summary>
    public float Drag { get; set; } = 0.1f;

    /// <summary>Only a free body has one; on any other it stays zero.</summary>
    public Vector3 Velocity { get; set => field = IsFree ? value : Vector3.Zero; }

    /// <summary>In radians a second about the world's axes, for a free body.</summary>
    public Vector3 AngularVelocity { get; set => field = IsFree ? value : Vector3.Zero; }

    internal bool IsFree => !IsKinematic && !IsCarried;
    internal bool IsSimulated => simulated != null;
    internal Joint? Joint { get; set; }

    /// <summary>What the solver knows this body by.</summary>
    internal SolverBody SolverBody => simulated ?? glide.StandIn();

    /// <summary>The node's pose at the point of its move that is being tested.</summary>
    internal Pose Pose => glide.Pose;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    protected override void OnEnable()
    {
        Simulation.Current.Add(this);
        glide.Jump(Pose.Of(Node));
    }

    protected override void OnDisable()
    {
        Simulation.Current.Remove(this);
        glide.DropStandIn();
        Stop();
    }

    internal static RigidBody? Owning(Node? node) =>
        node == null ? null : node.Find<RigidBody>() is { Enabled: true } body ? body : Owning(node.Parent);

    /// <summary>Takes up what the game did to the node, and returns how far the body will fly in this step.</summary>
    internal float BeginStep(float share)
    {
        if (!IsFree)
            glide.Aim(Pose.Of(Node), share);
        else if (simulated == null || WasPlaced || Glide.IsJump(Pose.Position, Node.Position))
            glide.Jump(Pose.Of(Node));

        // A free body is not dragged along by its parent: the links of a chain trail behind the jib that they are built under.
        if (simulated != null && Pose != Pose.Of(Node))
            MoveNode();
        knownLocalPose = LocalPose;
        return Velocity.Length() * Time.FixedDelta;
    }

    internal void Advance(float fraction) => glide.Advance(fraction);

    internal void BeforeSolving(float seconds)
    {
        if (!IsFree || Shape.IsFlat(Node.WorldScale))
        {
            Solver.Remove(ref simulated);
            return;
        }

        glide.Jump(WasPlaced ? Pose.Of(Node) : Pose);
        simulated ??= CreateSimulated();
        var center = Pose.ToWorld(massCenter);
        if (Vector3.DistanceSquared(center, simulated.Position) > 1e-8f || Pose.Rotation != (Quaternion)simulated.Orientation)
            Solver.Place(simulated, Pose with { Position = center });

        var loss = 1 - MathF.Exp(-Drag * seconds);
        simulated.Damping = (loss, loss);
        simulated.AffectedByGravity = UseGravity;
        (simulated.Velocity, simulated.AngularVelocity) = (AtMost(Velocity, TopSpeed), AngularVelocity);
    }

    internal void AfterSolving()
    {
        if (simulated == null)
            return;

        var center = new Pose(simulated.Position, simulated.Orientation);
        glide.Jump(center with { Position = center.ToWorld(-massCenter) });
        (Velocity, AngularVelocity) = (simulated.Velocity, simulated.AngularVelocity);
        MoveNode();
    }

    (Vector3, Quaternion) LocalPose => (Node.LocalPosition, Node.LocalRotation);

    bool WasPlaced => LocalPose != knownLocalPose;

    void MoveNode()
    {
        (Node.Position, Node.Rotation) = Pose;
        knownLocalPose = LocalPose;
    }

    // The mass is spread evenly through the box that holds the solid colliders.
    SolverBody CreateSimulated()
    {
        var origin = Pose.Of(Node);
        var box = Node.FindAllInChildren<Collider>()
            .Where(collider => collider.Body == this && !collider.IsTrigger)
            .Select(collider => (collider.Shape with { Pose = collider.Shape.Pose.RelativeTo(origin) }).Bounds)
            .DefaultIfEmpty()
            .Aggregate((all, next) => all.Union(next));
        massCenter = box.Center;

        var half = Vector3.Max(box.Size / 2, new(LeastHalfSize));
        var moments = (new Vector3(half.LengthSquared()) - half * half) * Mass / 3;
        var body = Simulation.Current.Solver.CreateBody(MotionType.Dynamic);
        body.SetMassInertia(new JSymmetricMatrix { M11 = moments.X, M22 = moments.Y, M33 = moments.Z }, Mass);
        return body;
    }

    void StopUnlessFree()
    {
        if (!IsFree)
            Stop();
    }

    void Stop()
    {
        Velocity = AngularVelocity = Vector3.Zero;
        Solver.Remove(ref simulated);
    }

    static Vector3 AtMost(Vector3 velocity, float speed) => velocity.Length() > speed ? velocity.Normalized() * speed : velocity;
}
