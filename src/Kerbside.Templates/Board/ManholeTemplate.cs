/*
 * Builds the manhole tile: a fixed collar, a turning cover that doubles as the car holder, and a
 * wall collider that starts inactive. The rotate animator turns the cover by half a turn either
 * way, calls TileManhole when the turn ends, and falls back to Idle.
 */
namespace Kerbside.Templates.Board;

/// <summary>A cast-iron turntable with two arrows chasing each other. It looks the same after half a turn.</summary>
static class ManholeTemplate
{
    const float Top = 0.018f;

    static readonly Color Bronze = Color.Hex(0xb98a5e);

    /// <summary>
    /// Surfaces are stacked 0.002 apart, from the rubber disc below Top to the slots above it, so
    /// that no two share a plane and flicker.
    /// </summary>
    static readonly Mesh Collar = Shapes.Merge(
        Shapes.Cylinder(0.46f, Top - 0.004f, 0.006f, 24).Standing().Painted(Paints.Concrete),
        Shapes.Disc(0.41f, 24).At(0, Top - 0.002f, 0).Painted(Paints.Rubber));

    /// <summary>
    /// The head sits at radius 0.285, the middle of the band from 0.25 to 0.32, and is turned by
    /// the same 115 degrees as the sweep to meet its end.
    /// </summary>
    static readonly Mesh Arrow = Shapes.Merge(
        Shapes.Ring(0.25f, 0.32f, 8, sweep: 115),
        Shapes.Flat(Outlines.Of((0, -0.085f), (0.14f, -0.025f), (0, 0.085f))).At(0, 0, 0.285f).Turned(yaw: 115));

    static readonly Mesh Cover = Shapes.Merge(
        Shapes.Disc(0.39f, 24).At(0, Top, 0).Painted(Bronze),
        Shapes.Disc(0.18f, 16).At(0, Top + 0.002f, 0).Painted(Bronze.Darker(0.18f)),
        Shapes.Flat(Outlines.RoundedRectangle(0.22f, 0.036f, 0.018f, 1)).At(0, Top + 0.004f, 0).Row(3, new(0, 0, 0.075f))
            .Painted(Paints.Rubber),
        Arrow.Turned(yaw: 20).At(0, Top + 0.002f, 0).Around(2).Painted(Paints.Cream));

    [Template("Level/Tile/Manhole")]
    static Node Manhole()
    {
        var platform = Node.Of("Platform").With(new MeshRenderer(Cover, Material.Paint()));
        var guard = Node.Of("TurningCar").Tagged(Tags.Wall).Inactive()
            .With(new BoxCollider(0.5f, 0.3f, 0.5f) { Center = new(0, 0.15f, 0) });
        var root = Node.Of("Manhole", platform, guard, Handles.ForEditor()).With(new MeshRenderer(Collar)).PopsIn(out var pop);
        var manhole = root.Add(new TileManhole { animator = pop, rotateAnimator = new(), carHolder = platform, collider = guard });

        const string Idle = TileManhole.Idle, Forwards = nameof(TileManhole.Rotate), Backwards = nameof(TileManhole.InverseRotate);
        // The cover rests for 0.1 s at both ends of the turn. Idle then snaps it from 180 back to
        // 0, which cannot be seen only because the cover repeats after half a turn.
        var turn = Clip.Once(TileManhole.TurnSeconds).Yaw(platform, (0.1f, 0), (TileManhole.TurnSeconds - 0.1f, 180, Ease.InOutQuad));
        return root.With(manhole.rotateAnimator
            .State(Idle, Clip.Once(0).Yaw(platform, (0, 0)))
            .State(Backwards, turn.Reversed().AtEnd(manhole.OnInverseRotateComplete))
            .State(Forwards, turn.AtEnd(manhole.OnRotateComplete))
            .When(Idle, Forwards, Forwards).Then(Forwards, Idle)
            .When(Idle, Backwards, Backwards).Then(Backwards, Idle));
    }
}
