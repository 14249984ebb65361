using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kerbside.Engine.Physics;

/// <summary>Moves the free bodies, with Jitter. Its bodies have no shapes: it is told of every contact that it must resolve.</summary>
sealed class Solver : IDisposable
{
    const float Friction = 0.5f;
    const float Bounciness = 0.4f;

    readonly Jitter2.World world = new() { SolveMode = SolveMode.Deterministic, AllowDeactivation = false, SolverIterations = (12, 4) };

    public SolverBody CreateBody(MotionType motion)
    {
        var body = world.CreateRigidBody();
        (body.MotionType, body.Friction, body.Restitution, body.Damping) = (motion, Friction, Bounciness, (0, 0));
        return body;
    }

    public static void Remove(ref SolverBody? body)
    {
        body?.World.Remove(body);
        body = null;
    }

    /// <summary>Leaves alone a body that is there already, since placing one costs it the contacts that keep it at rest.</summary>
    public static void Place(SolverBody body, Pose pose)
    {
        if (pose != new Pose(body.Position, body.Orientation))
            (body.Position, body.Orientation) = (pose.Position, pose.Rotation);
    }

    public void Resolve(Contact contact)
    {
        var (id, first, second) = (contact.Id, BodyOf(contact.First), BodyOf(contact.Second));
        if (world.GetArbiter(id, id, out var known) && (known.Body1 != first || known.Body2 != second))
            world.Remove(known);

        for (var i = 0; i < contact.PointCount; i++)
            world.RegisterContact(id, id, first, second, contact.PointsOnFirst[i], contact.PointsOnSecond[i], contact.Normal);
    }

    public void Forget(Contact contact)
    {
        if (world.GetArbiter(contact.Id, contact.Id, out var known))
            world.Remove(known);
    }

    public void Step(float seconds) => world.Step(seconds, multiThread: false);

    public void Dispose() => world.Dispose();

    static SolverBody BodyOf(Collider collider) => collider.Body is { IsSimulated: true } body ? body.SolverBody : collider.Glide.StandIn();
}
