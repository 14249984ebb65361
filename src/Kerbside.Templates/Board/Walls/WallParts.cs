namespace Kerbside.Templates.Board.Walls;

/// <summary>What the kinds of wall have in common. A wall runs along x, and its +z points out of its tile.</summary>
static class WallParts
{
    /// <summary>How far from the middle the posts stand.</summary>
    public const float PostX = 0.45f;

    /// <summary>A low fence to either side of something in the middle, which tells that the side is shut.</summary>
    public static readonly Mesh Railing = Shapes.Merge(
        Block(0.9f, 0.05f, 0.09f).Painted(Paints.Concrete),
        Block(0.085f, 0.18f, 0.085f).At(PostX, 0, 0).MirroredX().Painted(Paints.Kerb),
        Shapes.Rod(0.02f, new(-PostX, 0.125f, 0), new(PostX, 0.125f, 0)).Painted(Paints.Chrome));

    /// <summary>For the part that takes the wall's colour, which must stay true also in the shade.</summary>
    public static Material Enamel => Material.Paint() with { Metallicity = 0, Emission = 0.3f };

    public static Mesh Block(float width, float height, float length, float y = 0) =>
        Shapes.RoundedBox(width, height, length, Math.Min(0.018f, height / 3), steps: 1).Standing(y);

    /// <summary>A plate let into the road, low enough to drive over.</summary>
    public static Mesh Sill(float width, float length) =>
        Shapes.Extrusion(Outlines.RoundedRectangle(width, length, 0.04f, 2), 0.014f).Standing();

    /// <summary>Crashes a vehicle anywhere along the edge.</summary>
    public static Node Blocker() =>
        Node.Of("Blocker").Tagged(Tags.Wall).With(new BoxCollider(1, 0.24f, 0.1f) { Center = new(0, 0.12f, 0) });

    /// <summary>Is touched before the blocker, but never by a standing car. It reaches under the road.</summary>
    public static Node Trigger() =>
        Node.Of("Trigger").With(new BoxCollider(0.6f, 0.4f, 0.3f) { Center = new(0, 0.1f, 0), IsTrigger = true });

    /// <summary>What the editor picks a wall by when it may have no solid part.</summary>
    public static Node Handle() =>
        Node.Of("Handle").Tagged(Tags.Wall).With(new BoxCollider(0.9f, 0.02f, 0.24f) { Center = new(0, -0.011f, 0), IsTrigger = true });

    /// <summary>Lets the pointer press the middle of the wall. The control schemes leave a click there alone.</summary>
    public static Node TapArea(Wall wall) => wall.activeArea = Node.Of("TapArea").Tagged(Tags.SpriteButton)
        .With(new BoxCollider(0.36f, 0.3f, 0.26f) { Center = new(0, 0.15f, 0), IsTrigger = true }, new WallActiveArea { wall = wall });

    /// <summary>The root of a wall that has a shadow and pops in.</summary>
    public static Node Root(WallKind kind, out KeyframesAnimator pop) => Node.Of(kind.ToString()).With(new Shadow()).PopsIn(out pop);
}
