/*
 * Builds the conveyor tile: a bed, a belt whose texture scrolls, a roller at either end and a
 * trigger box that acts as the moving field. The tread is painted once by TreadAt and repeated
 * along the belt. TileConveyor's field and the tile refer to each other, so the field is made
 * first and receives the tile in the final With.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A rubber belt with running chevrons, let into the road, with a roller wherever it ends.</summary>
static class ConveyorTemplate
{
    const float Width = 0.66f;
    const int ChevronsPerTile = 3;

    /// <summary>In tiles a second: that of a carried car.</summary>
    const float Speed = 1 / 1.4f;

    static readonly Mesh Band = Shapes.Quad(Width, 1);
    static readonly Texture Tread = Texture.Painted(96, 48, TreadAt, repeats: true);

    static readonly Mesh Bearings = Shapes.Merge(
        Shapes.RoundedBox(0.1f, 0.07f, 0.17f, 0.022f, steps: 1).Standing().Painted(Paints.Warning),
        Shapes.Cylinder(0.022f, 0.02f, sides: 6).Standing(0.065f).Painted(Paints.Iron)).At(0.385f, 0, 0.415f).MirroredX().Grounded();

    static readonly Mesh End = Shapes.Merge(
        Bearings,
        Shapes.Cylinder(0.05f, Width + 0.04f, sides: 10).Turned(roll: 90).At(0, -0.014f, 0.462f).Painted(Paints.Chrome));

    [Template("Level/Tile/Conveyor")]
    static Node Conveyor()
    {
        var band = new MeshRenderer(Band, Material.Unlit(texture: Tread) with { TextureScale = new(1, ChevronsPerTile) })
        {
            // One above the bed, whose layer 1 gives -8, so the belt covers it.
            SortingOrder = -7,
            CastsShadow = false,
        };
        var field = new ConveyorMovingField { checkCenter = true };
        // The scroll speed counts texture repeats, not tiles, hence the factor of ChevronsPerTile:
        // 3 / 1.4 is about 2.14 repeats a second. Without it the chevrons would lag behind a
        // carried car.
        return Node.Of("Conveyor",
                Node.Of("Bed").With(Fittings.Marking("belt_bed", 1, layer: 1)),
                Node.Of("Belt").At(0, 0.006f, 0).With(band)
                    .With(new UVAnimator { renderer = band, speed = new(0, -Speed * ChevronsPerTile) }, out var belt),
                Node.Of("FrontEnd").With(new MeshRenderer(End)).As(out var front),
                Node.Of("BackEnd").Turned(yaw: 180).With(new MeshRenderer(End)).As(out var back),
                Node.Of("MovingField").With(new BoxCollider(Width, 0.5f, 1) { Center = new(0, 0.15f, 0), IsTrigger = true }, field),
                Handles.ForEditor())
            .PopsIn(out var pop)
            .With(field.conveyor = new() { animator = pop, belt = belt, frontEnd = front, backEnd = back, movingField = field.Node });
    }

    static Color TreadAt(Vector2 uv)
    {
        var across = MathF.Abs(uv.X - 0.5f);
        // The chevron's middle line falls from 0.72 at the centre to about 0.24 at its outer edge.
        // With a half-width of 0.2 it stays between 0.04 and 0.92, so the seam between repeats
        // never cuts it.
        var fromChevron = MathF.Abs(uv.Y + 1.3f * across - 0.72f);
        // Each factor fades over a narrow band to soften the edge: a distance of 0.18 from the
        // line gives half paint.
        var paint = Maths.InverseLerp(0.2f, 0.16f, fromChevron) * Maths.InverseLerp(0.37f, 0.355f, across);
        // Sin takes degrees, so 1080 makes three whole ribs per repeat and the shading meets at
        // the seam.
        var rubber = Paints.Rubber.Lighter(0.07f + 0.04f * Maths.Sin(uv.Y * 1080));
        return Color.Lerp(rubber, Paints.Warning, paint);
    }
}
