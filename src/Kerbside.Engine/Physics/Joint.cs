using Jitter2.Dynamics.Constraints;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Hangs the body on its node from another, free to swing about one point. A chain is a row of bodies, each hanging from
/// the one before; the two ends of a joint do not collide with each other.
/// </summary>
public sealed class Joint(RigidBody holder) : Component
{
    RigidBody? body;
    BallSocket? socket;
    Vector3? anchorOnHolder;

    public RigidBody Holder => holder;

    /// <summary>The point that it swings about, in the node's own space.</summary>
    public Vector3 Anchor { get; init; }

    protected override void OnEnable()
    {
        body = Node.Get<RigidBody>();
        body.Joint = this;
    }

    protected override void OnDisable()
    {
        body?.Joint = null;
        Unhook();
    }

    internal void BeforeSolving()
    {
        if (body is not { IsSimulated: true } || !holder.IsRunning)
            return;

        var holding = holder.SolverBody;
        if (socket is { IsValid: true } && socket.Body2 == holding)
            return;

        Unhook();
        var anchor = body.Pose.ToWorld(Anchor * Node.WorldScale);
        anchorOnHolder ??= holder.Node.ToLocal(Node.ToWorld(Anchor));
        socket = holding.World.CreateConstraint<BallSocket>(body.SolverBody, holding);
        socket.Initialize(anchor);
        socket.Anchor2 = holder.Pose.ToWorld(anchorOnHolder.Value * holder.Node.WorldScale);
    }

    void Unhook()
    {
        if (socket is { IsValid: true })
            socket.Body1.World.Remove(socket);
        socket = null;
    }
}
