using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Engine.Physics;

/// <summary>
/// Turns the leap that a node makes once a frame into steady motion over the next frame's fixed steps, so that it can be
/// tested piece by piece and has a velocity to push with.
/// </summary>
sealed class Glide
{
    /// <summary>More than anything drives in a frame and less than a tile. A longer move is a placement, with no way between.</summary>
    const float LongestMove = 0.95f;

    Pose from, to;
    SolverBody? standIn;

    public Pose Pose { get; private set; }
    public bool IsMoving { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>In radians a second.</summary>
    Vector3 Spin { get; set; }

    public static bool IsJump(Vector3 from, Vector3 to) => !(Vector3.Distance(from, to) <= LongestMove);

    public void Jump(Pose pose) => (Pose, IsMoving, Velocity, Spin) = (pose, false, Vector3.Zero, Vector3.Zero);

    /// <summary>Plans this fixed step: a share of what is left of the way to the target.</summary>
    public void Aim(Pose target, float share)
    {
        if (target == Pose || IsJump(Pose.Position, target.Position))
        {
            Jump(target);
            return;
        }

        (from, to, IsMoving) = (Pose, Pose.Lerp(Pose, target, share), true);
        var turn = to.Rotation * Quaternion.Conjugate(from.Rotation);
        var axis = new Vector3(turn.X, turn.Y, turn.Z).Normalized() * (turn.W < 0 ? -1 : 1);
        Velocity = (to.Position - from.Position) / Time.FixedDelta;
        Spin = axis * Rotations.Angle(from.Rotation, to.Rotation) * Maths.DegreesToRadians / Time.FixedDelta;
    }

    /// <summary>The most that a point within reach of the centre moves in this step.</summary>
    public float Travel(float reach) => (Velocity.Length() + Spin.Length() * reach) * Time.FixedDelta;

    public Pose Advance(float fraction) => Pose = IsMoving ? Pose.Lerp(from, to, fraction) : Pose;

    /// <summary>A body that nothing can stop, here and at this speed, for free bodies to lean on or hang from.</summary>
    public SolverBody StandIn()
    {
        standIn ??= Simulation.Current.Solver.CreateBody(MotionType.Kinematic);
        Solver.Place(standIn, Pose);
        (standIn.Velocity, standIn.AngularVelocity) = (Velocity, Spin);
        return standIn;
    }

    public void DropStandIn() => Solver.Remove(ref standIn);
}
