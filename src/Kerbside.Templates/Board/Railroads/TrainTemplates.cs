/*
 * Builds the trains: meshes for each kind of wagon, templates that wrap them in nodes, and the one
 * builder that all trains share. Train makes only a kinematic body with an empty wagon container
 * and gives both container and builder to RailroadTrain. Parts are modelled along z with heights
 * measured from the deck; OnChassis lifts them, adds the wheels and turns the whole to run along
 * x. Nodes added to a finished wagon, such as steam and cargo places, must therefore use the
 * turned axes.
 */
namespace Kerbside.Templates.Board.Railroads;

/// <summary>The rolling stock. Each piece is modelled facing +z, like a car, and turned to face -x, like a train.</summary>
static class TrainTemplates
{
    const float Length = 1.8f, Width = 0.5f, Deck = 0.17f;

    static readonly Color Plum = Color.Hex(0x8a5fa8), Teal = Color.Hex(0x5aa6a8), Rose = Color.Hex(0xd98a94), Brass = Color.Hex(0xf0c56a);

    /// <summary>
    /// One wheel is modelled at a front corner, doubled along z and then mirrored both ways, which
    /// makes eight. The middle beam takes its length from RailroadTrain.ElementLength and not from
    /// Length, so it follows the spacing used there.
    /// </summary>
    static readonly Mesh Chassis = Shapes.Merge(
        Shapes.RoundedBox(Width, 0.07f, Length, 0.02f, steps: 1).At(0, Deck - 0.035f, 0).Painted(Paints.Iron),
        Shapes.Box(0.07f, 0.04f, RailroadTrain.ElementLength).At(0, Deck - 0.05f, 0).Painted(Paints.Rubber),
        Shapes.Merge(
                Shapes.Cylinder(0.08f, 0.05f, sides: 10).Painted(Paints.Rubber),
                Shapes.Disc(0.045f, 8).At(0, 0.027f, 0).Painted(Brass))
            .Turned(roll: -90).At(Width / 2 - 0.01f, 0.1f, 0.58f).Row(2, new(0, 0, 0.2f)).MirroredX().MirroredZ());

    static readonly Mesh Steamer = OnChassis(
        Lying(Shapes.Cylinder(0.19f, 1.1f, 0.04f)).At(0, 0.19f, 0.25f).Painted(Plum),
        Lying(Shapes.Cylinder(0.197f, 0.04f)).At(0, 0.19f, 0.25f).Row(3, new(0, 0, 0.34f)).Painted(Brass),
        Shapes.Cone(0.055f, 0.1f, 0.2f, 0.015f, 8).At(0, 0.44f, 0.58f).Painted(Paints.Rubber),
        Shapes.Dome(0.085f, 8).At(0, 0.36f, 0.1f).Painted(Brass),
        Shapes.Sphere(0.065f, 8).At(0, 0.22f, 0.8f).Painted(Paints.Headlamp),
        Shapes.SideView(Outlines.Of((0.85f, 0), (0.85f, -0.13f), (1, -0.13f)), Width).Painted(Rose),
        Cabin(0.55f, 0.44f, 1, Plum, Paints.Cream).At(0, 0, -0.58f));

    static readonly Mesh Diesel = OnChassis(
        Shapes.SideView(Outlines.Of((-0.88f, 0), (0.9f, 0), (0.9f, 0.2f), (0.6f, 0.26f), (-0.88f, 0.26f)).Rounded(0.05f, 2), 0.42f, 0.03f)
            .Painted(Teal),
        Shapes.Box(0.43f, 0.05f, 1.7f).At(0, 0.1f, 0).Painted(Paints.Cream),
        Shapes.Cylinder(0.11f, 0.03f, sides: 10).At(0, 0.27f, -0.42f).Row(3, new(0, 0, 0.28f)).Painted(Paints.Iron),
        CarParts.RoundLamps(new(0.12f, 0.15f, 0.9f), 0.045f),
        Cabin(0.48f, 0.42f, 1, Teal, Paints.Cream).At(0, 0, 0.3f));

    static readonly Mesh Coach = OnChassis(Cabin(1.72f, 0.36f, 5, Rose, Paints.Cream));

    static readonly Mesh Tanker = OnChassis(
        Lying(Shapes.Capsule(0.2f, 1.7f)).At(0, 0.2f, 0).Painted(Paints.Steel, Paints.Chrome),
        Lying(Shapes.Cylinder(0.206f, 0.08f, sides: 10)).At(0, 0.2f, 0.45f).MirroredZ().Painted(Teal),
        Shapes.Cylinder(0.085f, 0.07f, 0.015f, 8).At(0, 0.41f, 0).Painted(Teal));

    static readonly Mesh Timber = OnChassis(
        Shapes.Merge(Log().At(0, 0.095f, 0).Row(2, new(0.2f, 0, 0)), Log().At(0, 0.26f, 0)),
        Shapes.Box(0.035f, 0.28f, 0.05f).Standing().At(0.22f, 0, 0).Row(3, new(0, 0, 0.6f)).MirroredX().Painted(Paints.Steel));

    static readonly Mesh Flatbed = OnChassis(Shapes.Box(Width - 0.04f, 0.02f, Length - 0.06f).Painted(Paints.Wood));

    /// <summary>
    /// Paired in order with the player cars' bodies in CarCarrier. Zip stops at the shorter list,
    /// so a further coat has an effect only if there is a body for it.
    /// </summary>
    static readonly Texture[] CargoPaints =
        [.. new[] { Rose, Paints.Cream, Plum.Lighter(0.3f) }.Select(coat => Texture.Painted(1, 1, _ => coat))];
    /// <summary>
    /// A speck too small to see, passed to VehicleTemplate.Model in place of a driver for the cars
    /// carried as cargo.
    /// </summary>
    static readonly Mesh NoDriver = Shapes.Disc(0.001f, 3);

    /// <summary>
    /// Wagon is given its mesh right here, while static fields are still being initialised in
    /// written order. This must stay below Coach, Diesel, Tanker and Timber, or the templates would
    /// keep null. Locomotive and CarCarrier read their meshes only when they are called.
    /// </summary>
    static readonly TrainBuilder Builder = new(
        new("Excursion", [new(Locomotive)], [Wagon(Coach)], minSize: 2, maxSize: 3),
        new("Freight", [new(Locomotive), Wagon(Diesel)], [Wagon(Tanker), Wagon(Timber), new(CarCarrier)], minSize: 2, maxSize: 4));

    public static Node Train() => Node.Of("Train", Node.Of("Wagons").As(out var wagons))
        .With(new RigidBody { IsKinematic = true, UseGravity = false })
        .With(new RailroadTrain { trainBuilder = Builder, wagonContainer = wagons });

    /// <summary>
    /// Each use of the template makes a new node and element, while the mesh is shared.
    /// </summary>
    static Template<RailroadTrainElement> Wagon(Mesh look) => new(() => Element(look).With(new RailroadTrainElement()));

    /// <summary>
    /// The funnel is modelled at z = 0.58, which the turn in OnChassis brings to x = -0.58. The
    /// steam starts there, just over the funnel's mouth.
    /// </summary>
    static Node Locomotive() => Element(Steamer).With(new RailroadTrainElement()).Holding(Node.Of("Steam").At(-0.58f, Deck + 0.55f, 0).With(
        new ParticleSystem().Rate(22).Life(0.45f, 0.7f).Speed(0.4f, 0.8f).Cone(20).Size(0.16f, 0.26f)
            .SizeOverLife(0.4f, 1, 1.2f).AlphaOverLife(0.9f, 0.6f, 0).Tint(Paints.Cream)));

    static Node CarCarrier()
    {
        // The same two nodes are children of the wagon and the positions given to
        // CarPlatformWagon, so whatever is put on them rides along.
        Node[] places = [Place(-0.42f), Place(0.42f)];
        var bodies = PlayerCars.Bodies.Values;
        return Element(Flatbed).Holding(places).With(new CarPlatformWagon
        {
            carPositions = places,
            carPrefabs = [.. CargoPaints.Zip(bodies, (coat, body) =>
                new Template(() => VehicleTemplate.Model("Cargo", body.Value, NoDriver, coat)))],
        });

        // Cars face +z, so a yaw of -90 points the load towards -x, the way the train faces.
        static Node Place(float x) => Node.Of("Load").At(x, Deck + 0.01f, 0).Turned(yaw: -90);
    }

    /// <summary>
    /// The box is given in turned axes, with the wagon's length along x and its width along z. At
    /// 1.9 it is slightly longer than the 1.8 of the body, and it reaches from 0.02 to 0.47 in
    /// height.
    /// </summary>
    static Node Element(Mesh look) => Node.Of("Wagon").Tagged(Tags.Wall).With(
        new MeshRenderer(look, Material.Paint()), new Shadow(), new BoxCollider(1.9f, 0.45f, Width) { Center = new(0, 0.245f, 0) });

    /// <summary>
    /// The turn comes after the merge, so that chassis and parts swing round together.
    /// </summary>
    static Mesh OnChassis(params Mesh[] parts) => Shapes.Merge(Chassis, Shapes.Merge(parts).At(0, Deck, 0)).Turned(yaw: -90).Grounded();

    static Mesh Lying(Mesh upright) => upright.Turned(pitch: 90);

    /// <summary>
    /// The log's ends face along z and get the pale colour. The faces round its side have normals
    /// across z and stay wood.
    /// </summary>
    static Mesh Log() =>
        Lying(Shapes.Cylinder(0.1f, 1.65f, sides: 8)).PaintedFaces((_, normal) => MathF.Abs(normal.Z) > 0.9f ? Brass : Paints.Wood);

    /// <summary>
    /// Windows and roof hatches share a spacing of 0.32. The coach's five windows span 4 * 0.32 +
    /// 0.22 = 1.5 of its 1.72. The glass is one box through the cabin, 0.01 wider than the walls,
    /// so it shows on both sides.
    /// </summary>
    static Mesh Cabin(float length, float height, int windows, Color walls, Color roof) => Shapes.Merge(
        Shapes.RoundedBox(Width - 0.03f, height, length, 0.03f, steps: 1).Standing().Painted(walls),
        Shapes.Box(Width - 0.02f, 0.13f, 0.22f).At(0, height - 0.13f, 0).Row(windows, new(0, 0, 0.32f))
            .Painted(Paints.Glass, Paints.GlassSheen),
        Shapes.RoundedBox(Width + 0.02f, 0.07f, length + 0.06f, 0.03f).At(0, height + 0.02f, 0).Painted(roof),
        Shapes.RoundedBox(0.16f, 0.04f, 0.14f, 0.015f, steps: 1).At(0, height + 0.06f, 0).Row(windows, new(0, 0, 0.32f)).Painted(walls));
}
