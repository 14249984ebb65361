namespace Kerbside.Engine.Physics;

/// <summary>The colliders and bodies of a world, and the fixed step that moves them and reports their contacts.</summary>
sealed class Simulation : IDisposable
{
    /// <summary>Less than the thickness of a wall, and than the lead that a wall's trigger has over its blocker.</summary>
    const float LongestPiece = 0.08f;

    const int MostPieces = 16;

    readonly Roster<RigidBody> bodies = new();
    readonly ContactList contacts = new();
    Solver? solver;

    public static Simulation Current => World.Current.Simulation;

    public Roster<Collider> Colliders { get; } = new();
    public Solver Solver => solver ??= new();
    public bool IsStepping { get; private set; }

    /// <summary>Changes whenever a body comes or goes, and with it what a collider belongs to.</summary>
    public int BodiesVersion { get; private set; }

    public void Add(RigidBody body)
    {
        bodies.Add(body);
        BodiesVersion++;
    }

    public void Remove(RigidBody body)
    {
        bodies.Remove(body);
        BodiesVersion++;
    }

    /// <summary>One fixed step. What the game moved in the last frame is shared evenly with the steps still to come in this one.</summary>
    public void Step(int stepsToCome)
    {
        var share = 1f / (stepsToCome + 1);
        var travel = 0f;
        foreach (var body in bodies)
            travel = Math.Max(travel, body.BeginStep(share));
        foreach (var collider in Colliders)
            travel = Math.Max(travel, collider.BeginStep(share));

        IsStepping = true;
        var pieces = Math.Clamp((int)MathF.Ceiling(travel / LongestPiece), 1, MostPieces);
        for (var piece = 1f; piece <= pieces; piece++)
        {
            foreach (var body in bodies)
                body.Advance(piece / pieces);
            foreach (var collider in Colliders)
                collider.Advance(piece / pieces);

            contacts.Find(Colliders, solver);
            contacts.Tell();
            MoveFreeBodies(Time.FixedDelta / pieces);
        }
        IsStepping = false;
    }

    public void Dispose() => solver?.Dispose();

    void MoveFreeBodies(float seconds)
    {
        var anyIsFree = false;
        foreach (var body in bodies)
        {
            body.BeforeSolving(seconds);
            anyIsFree |= body.IsSimulated;
        }
        if (!anyIsFree)
            return;

        foreach (var body in bodies)
            body.Joint?.BeforeSolving();
        contacts.HandTo(Solver);
        Solver.Step(seconds);
        foreach (var body in bodies)
            body.AfterSolving();
    }
}
