/*
 * Merges lawn, tufts, clover and flowers into one mesh when the class is initialised, and gives
 * that mesh to Ground.Field each time the template makes a node.
 */
namespace Kerbside.Templates.Fields;

/// <summary>A mown lawn with tufts, clover and daisies.</summary>
static class SummerField
{
    static readonly Color Lawn = Color.Hex(0x8fd16a);

    static readonly Mesh Blade = Shapes.Flat(Outlines.Of((-0.016f, 0), (0.016f, 0), (0.012f, 0.08f), (0, 0.13f), (-0.012f, 0.08f)));

    static readonly Mesh Tuft = Shapes.Repeat(3, i => Blade.Scaled(i == 1 ? 1 : 0.75f).Turned(yaw: (i - 1) * 32).At((i - 1) * 0.022f, 0, 0));

    /// <summary>
    /// Stays below Lawn, Blade and Tuft, since static initialisers run from top to bottom and this
    /// one reads the three.
    /// </summary>
    static readonly Mesh Block = Ground.Block(Lawn,
        (Tuft.Painted(Color.Hex(0x76bd5c)), 26),
        (Tuft.Painted(Color.Hex(0xa9e083)), 12),
        (Shapes.Disc(0.03f, 6).At(0, 0, 0.032f).Around(3).Painted(Color.Hex(0x72ba62)), 8),
        (Flower(Paints.Cream), 9),
        (Flower(Color.Hex(0xf9cfe0)), 4));

    [Template("Level/Fields/Summer/Field")]
    static Node Field() => Ground.Field(Block);

    static Mesh Flower(Color petals) => Shapes.Merge(
        Shapes.Disc(0.022f, 6).At(0, 0, 0.034f).Around(5).Painted(petals),
        Shapes.Disc(0.02f, 6).At(0, 0.003f, 0).Painted(Color.Hex(0xf7cf63)));
}
