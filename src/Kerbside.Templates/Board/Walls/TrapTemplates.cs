/*
 * Builds a ramp that blocks the road and a strip of spikes, each with a trigger that reports cars.
 * The roadblocker's detector calls its own wall object, which holds the ramp and a solid blocker
 * to work with. The spike strip has only trigger colliders, so cars can drive across it, and its
 * detector calls a static handler.
 */
using static Kerbside.Templates.Board.Walls.WallParts;

namespace Kerbside.Templates.Board.Walls;

/// <summary>The walls that lie in the road and act on what drives over them.</summary>
static class TrapTemplates
{
    /// <summary>
    /// The negative pitch lifts the end at +z. At 32 degrees a ramp of 0.26 rises by about 0.14
    /// there.
    /// </summary>
    const float RampLength = 0.26f, RampWidth = 0.78f, RampUpAngle = -32;
    const int Spikes = 9;

    static readonly Mesh RampFrame = Sill(0.9f, 0.34f).Painted(Paints.Concrete);

    // A wedge hinged at its thin end. When the lid lies flat, the rest is under the road.
    static readonly Mesh Ramp = Shapes.Merge(
        Shapes.SideView(Outlines.Of((0, 0), (RampLength, 0), (RampLength * 0.84f, -RampLength * 0.56f)), RampWidth).Painted(Paints.Iron),
        Shapes.Repeat(7, i => Shapes.Box(RampWidth / 7, 0.15f, 0.012f).At((i - 3) * RampWidth / 7, -0.075f, 0).Turned(pitch: 16)
            .At(0, 0, RampLength).Painted(i % 2 == 0 ? Paints.TailLamp.Lighter(0.15f) : Paints.Cream)),
        Shapes.Flat(Outlines.Arrow(0.21f, 0.22f, 0.09f, 0.13f)).At(0, 0.003f, RampLength / 2).Row(3, new(0.25f, 0, 0))
            .Painted(Paints.Cream));

    /// <summary>
    /// Spikes alternate in tilt, 22 degrees either way, and in z, 0.04 to either side, which makes
    /// two rows. Nine is odd, so i - 4 centres them, from x = -0.348 to 0.348.
    /// </summary>
    static readonly Mesh SpikeStrip = Shapes.Merge(
        Sill(0.92f, 0.2f).Painted(Paints.Rubber),
        Block(0.06f, 0.04f, 0.2f).At(0.44f, 0, 0).MirroredX().Painted(Paints.Warning),
        Shapes.Repeat(Spikes, i => Shapes.Cone(0.046f, 0, 0.11f, sides: 4).Faceted().Standing(0.01f).Turned(pitch: i % 2 == 0 ? 22 : -22)
            .At((i - Spikes / 2) * 0.087f, 0, i % 2 == 0 ? 0.04f : -0.04f).Painted(Paints.Steel, Paints.Cream)));

    [Template("Level/Walls/Roadblocker")]
    static Node Roadblocker()
    {
        // The hinge is set back by half the ramp's length, so the lid covers z from -0.13 to 0.13
        // when it lies flat. It starts raised.
        var ramp = Node.Of("Ramp").At(0, 0.02f, -RampLength / 2).Turned(pitch: RampUpAngle).With(new MeshRenderer(Ramp));
        var root = Root(WallKind.Roadblocker, out var pop);

        // A car is over the ramp a tenth of a second after it touches the trigger.
        var wall = new WallRoadblocker
        {
            animator = pop,
            rampPivot = ramp,
            collider = Blocker(),
            rampUpAngle = RampUpAngle,
            rampDownDuration = 0.12f,
            rampDownEase = Ease.OutQuad,
            rampUpDuration = 0.4f,
            rampUpEase = Ease.OutBack,
        };
        // The detector binds to methods of this wall, so it can only be made after it. The wall
        // hears both the entry and the exit of a car.
        var detector = Trigger().With(new CarDetector { OnCarEntered = wall.OnCarEntered, OnCarExited = wall.OnCarExited });
        return root.Holding(ramp, wall.collider, detector, Handle()).With(new MeshRenderer(RampFrame) { CastsShadow = false }, wall);
    }

    [Template("Level/Walls/TireSpikes")]
    static Node TireSpikes()
    {
        var trigger = Trigger().With(new TireSpikesCarDetector(), out var detector);
        // The handler is static, so it is attached without a wall object, and the car has to come
        // to it through the event.
        detector.OnCarEnter += WallTireSpikes.OnCarEnter;
        return Root(WallKind.TireSpikes, out var pop).Holding(trigger, Handle())
            .With(new MeshRenderer(SpikeStrip), new WallTireSpikes { animator = pop });
    }
}
