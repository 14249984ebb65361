/*
 * Builds the spray shop tile: the floor and its place markings, a blocker, and a SprayerMechanism
 * that holds the moving rack and its particle effects. SprayShop composes the tree, and the out
 * variables are filled while its arguments are evaluated, before the last With reads them. Sprayer
 * assembles rack, paint, jets and mist, and hands their nodes and the limits of travel to the
 * mechanism; no motion is defined here.
 */
using static Kerbside.Templates.Board.Garages.BayParts;

namespace Kerbside.Templates.Board.Garages;

/// <summary>A spattered floor under two rails, along which a rack with a jar of paint and two nozzles travels.</summary>
static class SprayShopTemplate
{
    /// <summary>
    /// Heights are measured from the floor, also for parts of the rack, because its node stays at
    /// height 0 and moves only along z. The jar reaches from 0.44 to 0.61.
    /// </summary>
    const float RailHeight = 0.38f, RailSpan = 0.41f, Travel = 0.33f, JarHeight = 0.17f, JarFoot = RailHeight + 0.06f;

    static readonly Color Plum = Color.Hex(0x9a78c8);

    static readonly Mesh Rails = Shapes.Merge(
        Shapes.RoundedBox(0.06f, RailHeight, 0.06f, 0.015f, steps: 1).Standing().At(0, 0, Corner).MirroredZ().Painted(Plum),
        Shapes.Rod(0.016f, new(0, RailHeight - 0.02f, -Corner), new(0, RailHeight - 0.02f, Corner)).Painted(Paints.Chrome))
        .At(RailSpan, 0, 0).MirroredX().Grounded();

    /// <summary>
    /// The beam is 0.9 wide, so it overhangs each rail by 0.04. Only the jar's frame is modelled
    /// here; the paint is a mesh of its own, so that it can change apart from the rack.
    /// </summary>
    static readonly Mesh Rack = Shapes.Merge(
        Shapes.RoundedBox(2 * RailSpan + 0.08f, 0.05f, 0.075f, 0.018f, steps: 1).At(0, RailHeight + 0.02f, 0).Painted(Plum),
        Shapes.Cone(0.045f, 0.02f, 0.08f, sides: 8).Turned(roll: -30).At(0.25f, RailHeight - 0.03f, 0).MirroredX().Painted(Paints.Iron),
        Shapes.Cylinder(0.115f, 0.04f, 0.01f).At(0, JarFoot - 0.02f, 0).Painted(Paints.Chrome),
        Shapes.Torus(0.103f, 0.013f, 12, 4).At(0, JarFoot + JarHeight, 0).Painted(Paints.Chrome),
        Shapes.Rod(0.008f, new(0.103f, JarFoot, 0), new(0.103f, JarFoot + JarHeight, 0), 4).MirroredX().Painted(Paints.Chrome));

    /// <summary>
    /// Standing puts the origin at the foot, so a vertical scale on its node would leave the foot
    /// at JarFoot.
    /// </summary>
    static readonly Mesh Paint = Shapes.Cylinder(0.097f, JarHeight, 0.012f).Standing();

    [Template("Level/Tile/SprayShop")]
    static Node SprayShop() => Node.Of("SprayShop",
            Floor("spray"),
            Places(out var one, out var two, out var any).As(out var places),
            Sprayer(out var sprayer),
            Blocker().As(out var blocker),
            Handles.ForEditor())
        .PopsIn(out var pop)
        .With(new TileSprayShop
        {
            animator = pop,
            oneDirectionPlace = one,
            twoDirectionsPlace = two,
            anyDirectionPlace = any,
            placesContainer = places,
            collider = blocker,
            sprayer = sprayer,
        });

    // Turned about, so that the rack rests on the far side and hides nothing of the car.
    static Node Sprayer(out SprayerMechanism sprayer)
    {
        ParticleSystem left = Jet(), right = Jet();
        var mist = new ParticleSystem().Rate(26).FromBox(0.4f, 0.1f, 0.2f).Life(0.5f, 0.8f).Speed(0.1f, 0.3f).Cone(90).Size(0.18f, 0.3f)
            .SizeOverLife(0.4f, 1, 1.1f).AlphaOverLife(0.7f, 0.55f, 0);
        // Starts at -Travel to agree with rackMinLimit below. After the half turn of the whole
        // sprayer, that is z = 0.33 on the tile.
        var rack = Node.Of("Rack",
                Node.Of("Paint").At(0, JarFoot, 0).With(new MeshRenderer(Paint, Material.Paint() with { Emission = 0.2f }), out var paint),
                Node.Of("Jets", Nozzle(left, -1), Nozzle(right, 1)).As(out var jets),
                Node.Of("Mist").At(0, 0.2f, 0).With(mist).As(out var cloud))
            .At(0, 0, -Travel).With(new MeshRenderer(Rack));
        // The mist is listed among sprayFxes and is also the cloudFx, so whatever is done to one
        // reaches the other.
        sprayer = new()
        {
            rackTransform = rack,
            fillTransform = paint.Node,
            fillRenderer = paint,
            sprayFxContainer = jets,
            cloudFxContainer = cloud,
            sprayFxes = [left, right, mist],
            cloudFx = mist,
            rackMinLimit = -Travel,
            rackMaxLimit = Travel,
        };
        return Node.Of("Sprayer", rack).Turned(yaw: 180).With(new MeshRenderer(Rails), new Shadow(), sprayer);
    }

    /// <summary>
    /// A roll of 135 degrees towards the centre aims the jet inwards and 45 degrees below level;
    /// side flips both the place and the lean.
    /// </summary>
    static Node Nozzle(ParticleSystem jet, int side) =>
        Node.Of("Jet").At(0.24f * side, RailHeight - 0.05f, 0).Turned(roll: 135 * side).With(jet);

    /// <summary>
    /// Each nozzle needs its own system, hence a method and not a shared field. A particle flies
    /// between 0.14 (0.2 s at 0.7) and 0.33 (0.3 s at 1.1).
    /// </summary>
    static ParticleSystem Jet() => new ParticleSystem().Rate(60).Life(0.2f, 0.3f).Speed(0.7f, 1.1f).Cone(32).Size(0.03f, 0.06f);
}
