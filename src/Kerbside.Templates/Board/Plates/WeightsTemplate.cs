/*
 * Builds the weight plate and wires its trigger to it. The detector listens for colliders tagged
 * as car models and calls OnStartPressing and OnStopPressing on TileWeights, which also holds the
 * lit bulbs, their beams and the unlit lamps. The lit parts start inactive.
 */
namespace Kerbside.Templates.Board.Plates;

/// <summary>A steel plate stamped with a weight, and a lamp on each corner that shines while its group is pressed.</summary>
static class WeightsTemplate
{
    const float Size = 0.9f, Corner = 0.385f;

    static readonly Mesh Sockets = AtCorners(Shapes.Cylinder(0.068f, 0.04f, 0.01f, 10).Standing().Painted(Paints.Iron));
    static readonly Mesh Bulbs = AtCorners(Shapes.Dome(0.052f, 10).At(0, 0.04f, 0));
    /// <summary>
    /// A little larger than Bulbs, 0.056 against 0.052, so that the lit dome covers the unlit one
    /// in the same place.
    /// </summary>
    static readonly Mesh LitBulbs = AtCorners(Shapes.Dome(0.056f, 10).At(0, 0.04f, 0).Painted(Paints.Headlamp));

    [Template("Level/Tile/Weights")]
    static Node Weights()
    {
        ParticleSystem[] beams = [Beam(), Beam(), Beam(), Beam()];
        var lights = Node.Of("Lights", beams.Select((beam, i) => Node.Of("Beam").At(CornerAt(i)).With(beam)))
            .With(new MeshRenderer(LitBulbs, Material.Lamp()) { CastsShadow = false }).Inactive();
        // Plate and detector refer to each other, so the detector is made first and gets its
        // callbacks once the plate exists.
        var detector = new CollisionDetectorAdvanced { triggerTags = [Tags.CarModel] };
        var root = Node.Of("Weights",
                Node.Of("Plate").With(new SpriteRenderer("Level/Tile/plate", Size) { SortingOrder = -4 }),
                Node.Of("Mark").With(new SpriteRenderer("Level/Tile/plate_mark", Size) { SortingOrder = -3 }, out var mark),
                Node.Of("Lamps").With(new MeshRenderer((Sockets, Material.Matt()), (Bulbs, Material.Paint())), out var lamps)
                    .With(new Shadow()),
                lights,
                Node.Of("Detector").With(new BoxCollider(0.8f, 0.3f, 0.8f) { Center = new(0, 0.05f, 0), IsTrigger = true }, detector),
                Handles.ForEditor())
            .PopsIn(out var pop);
        var plate = new TileWeights
        {
            animator = pop,
            markSpriteRenderer = mark,
            lightsObject = lights,
            lights = beams,
            lamps = [lamps],
            collisionDetector = detector,
        };
        (detector.OnStartCollision, detector.OnStopCollision) = (plate.OnStartPressing, plate.OnStopPressing);
        return root.With(plate);
    }

    /// <summary>
    /// Nine particles a second living 0.55 s make about five at a time, which overlap into a steady
    /// glow.
    /// </summary>
    static ParticleSystem Beam() =>
        new ParticleSystem().Rate(9).Life(0.55f).Speed(0.12f).Cone(0).Size(0.4f).AlphaOverLife(0.15f, 0.4f, 0).Glowing();

    /// <summary>
    /// Quarter turns of one corner, as in AtCorners, so each beam stands over a bulb. Index 0 is
    /// the corner at +x and +z.
    /// </summary>
    static Vector3 CornerAt(int index) => Rotations.Yaw(90 * index).Rotate(new(Corner, 0.1f, Corner));

    static Mesh AtCorners(Mesh part) => part.At(Corner, 0, Corner).Around(4);
}
