/*
 * Builds a wall without moving parts: one static mesh of core, bricks, coping and piers, and one
 * box collider on the root. Course makes a single row of bricks, and Shapes.Repeat calls it for
 * each row. The collider has its own fixed size, so it does not follow changes to the brick
 * constants.
 */
namespace Kerbside.Templates.Board.Walls;

/// <summary>A low garden wall of brick, with a pale coping between two piers.</summary>
static class HardWallTemplate
{
    const float Length = 0.88f, BrickHeight = 0.06f;
    const int Courses = 3, BricksPerCourse = 5;

    static readonly Color Brick = Color.Hex(0xc4907c);

    /// <summary>
    /// The core is 0.07 deep and the bricks 0.084, so it shows as mortar set back between them. The
    /// coping stands on the top course, at 0.18.
    /// </summary>
    static readonly Mesh Model = Shapes.Merge(
        Shapes.Box(Length, Courses * BrickHeight, 0.07f).Standing().Painted(Paints.Kerb.Darker(0.15f)),
        Shapes.Repeat(Courses, Course),
        Shapes.RoundedBox(Length, 0.04f, 0.1f, 0.015f, steps: 1).Standing(Courses * BrickHeight).Painted(Paints.Kerb),
        Shapes.Merge(Shapes.RoundedBox(0.1f, 0.25f, 0.1f, 0.018f, steps: 1).Standing(), Shapes.Dome(0.036f, 8).At(0, 0.25f, 0))
            .At(0.45f, 0, 0).MirroredX().Painted(Paints.Kerb)).Grounded();

    [Template("Level/Walls/HardWall")]
    static Node HardWall() => Node.Of("HardWall").Tagged(Tags.Wall)
        .With(new MeshRenderer(Model), new Shadow(), new BoxCollider(1, 0.3f, 0.1f) { Center = new(0, 0.15f, 0) })
        .PopsIn(out var pop).With(new Wall { animator = pop });

    // Every other course has one brick fewer, which staggers the joints.
    static Mesh Course(int course)
    {
        // The pitch is 0.176 in both kinds of row. Five bricks have centres from -0.352 to 0.352
        // and four from -0.264 to 0.264, which is half a brick over.
        var (count, pitch) = (BricksPerCourse - course % 2, Length / BricksPerCourse);
        return Shapes.Repeat(count, i => Shapes.Box(pitch - 0.012f, BrickHeight - 0.01f, 0.084f)
            .At((i - (count - 1) / 2f) * pitch, (course + 0.5f) * BrickHeight, 0).Painted(Brick.Darker(0.12f * Noise.Hash(i, course))));
    }
}
