/*
 * Builds the carousel tile from a flat platform picture, which TileCarousel receives as its
 * rotation pivot, and fixed poles that stay outside that pivot.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A fairground turntable in pink and cream, between four striped poles.</summary>
static class CarouselTemplate
{
    static readonly Color Pink = Color.Hex(0xf08cb4);

    /// <summary>
    /// Four segments of 0.05 alternate cream and pink up to 0.2, where the cone begins; its tip at
    /// 0.275 ends inside the small dome.
    /// </summary>
    static readonly Mesh Poles = Shapes.Merge(
        Shapes.Repeat(4, i => Shapes.Cylinder(0.026f, 0.05f, sides: 6).Standing(i * 0.05f).Painted(i % 2 == 0 ? Paints.Cream : Pink)),
        Shapes.Cone(0.062f, 0, 0.075f, sides: 8).Standing(0.2f).Painted(Color.Hex(0xa878d8)),
        Shapes.Dome(0.018f, 5).At(0, 0.268f, 0).Painted(Paints.Warning)).InCorners().Grounded();

    [Template("Level/Tile/Carousel")]
    static Node Carousel() => Node.Of("Carousel",
            Node.Of("Platform").With(Fittings.Marking("carousel", 0.96f, layer: 1)).As(out var platform),
            Node.Of("Poles").With(new MeshRenderer(Poles), new Shadow()),
            Handles.ForEditor())
        .PopsIn(out var pop).With(new TileCarousel { animator = pop, rotationPivot = platform });
}
