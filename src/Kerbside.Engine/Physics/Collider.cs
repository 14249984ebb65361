namespace Kerbside.Engine.Physics;

/// <summary>
/// A volume that follows its node, scale included, and touches others. It belongs to the nearest <see cref="RigidBody"/> on or
/// above its node; without one it is scenery, which only bodies can touch. Disabling it ends its contacts without an exit.
/// </summary>
public abstract class Collider : Component
{
    Shape shape;
    int shapeVersion = -1;
    (int Pose, int Bodies) bodyVersion = (-1, -1);
    bool isTracked;

    private protected Collider() { }

    /// <summary>In the node's own space.</summary>
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>A trigger reports what is inside it and stops nothing.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            if (field != value)
                Generation++;
            field = value;
        }
    }

    public string Tag => Node.Tag;

    public RigidBody? Body
    {
        get
        {
            var version = (Node.PoseVersion, Simulation.Current.BodiesVersion);
            if (version != bodyVersion)
                (bodyVersion, field) = (version, RigidBody.Owning(Node));
            return field;
        }
    }

    /// <summary>In the world. Inside a contact hook this is the point along the frame's move that is being tested.</summary>
    public Bounds Bounds => IsMidMove ? TestedBounds : Shape.Bounds;

    /// <summary>The node's world position, taken at the same point of the move as <see cref="Bounds"/>.</summary>
    public Vector3 Position => IsMidMove ? Tested.Pose.ToWorld(-Center * Node.WorldScale) : Node.Position;

    /// <summary>Where the node has the collider now.</summary>
    internal Shape Shape
    {
        get
        {
            if (shapeVersion != Node.PoseVersion)
            {
                var scale = Vector3.Abs(Node.WorldScale);
                shape = Shape.IsFlat(scale) ? Shape.Nothing(Node.Position) : ShapeAt(new(Node.ToWorld(Center), Node.Rotation), scale);
                shapeVersion = Node.PoseVersion;
            }
            return shape;
        }
    }

    /// <summary>Where the simulation has the collider, on its way to <see cref="Shape"/>.</summary>
    internal Shape Tested { get; private set; }

    internal Bounds TestedBounds { get; private set; }
    internal Glide Glide { get; } = new();

    /// <summary>Changes whenever the contacts made so far stop counting.</summary>
    internal int Generation { get; private set; }

    internal bool CanTouch => isTracked && !IsDoomed;

    bool IsMidMove => isTracked && Simulation.Current.IsStepping;

    protected override void OnEnable() => Simulation.Current.Colliders.Add(this);

    protected override void OnDisable()
    {
        Simulation.Current.Colliders.Remove(this);
        Glide.DropStandIn();
        isTracked = false;
        Generation++;
    }

    /// <summary>Sets out on a share of the way to the node, and returns how far that takes any point of the collider.</summary>
    internal float BeginStep(float share)
    {
        var target = Shape;
        if (!isTracked || Tested.IsNothing || Body is { IsFree: true })
        {
            isTracked = true;
            CatchUp();
            return 0;
        }

        Glide.Aim(target.Pose, share);
        Test(target with { Pose = Glide.Pose });
        return Glide.IsMoving ? Glide.Travel(target.Reach) : 0;
    }

    internal void Advance(float fraction)
    {
        if (Body is { IsFree: true })
            CatchUp();
        else if (Glide.IsMoving)
            Test(Tested with { Pose = Glide.Advance(fraction) });
    }

    private protected abstract Shape ShapeAt(Pose pose, Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value) => (measure, shapeVersion) = (value, -1);

    void CatchUp()
    {
        Glide.Jump(Shape.Pose);
        Test(Shape);
    }

    void Test(in Shape next)
    {
        if (next != Tested)
            (Tested, TestedBounds) = (next, next.Bounds);
    }
}
