/*
 * Registers one field template per skin, each made from a ground colour and a list of details with
 * a tint and a count. The shapes at the top are uncoloured and can serve several skins; Field
 * tints them and hands them to Ground.Block, which merges them into one mesh for Ground.Field to
 * repeat. Static initialisers run from top to bottom, so Blade must stay above Tuft.
 */
namespace Kerbside.Templates.Fields;

/// <summary>The ground of each skin, with what lies scattered on it.</summary>
static class SkinFields
{
    static readonly Mesh Blade = Shapes.Flat(Outlines.Of((-0.016f, 0), (0.016f, 0), (0.012f, 0.08f), (0, 0.13f), (-0.012f, 0.08f)));
    /// <summary>
    /// For i = 0, 1, 2 the yaw is -32, 0 and 32 degrees and the offset -0.022, 0 and 0.022, so a
    /// three-quarter blade is turned out on either side of a full one.
    /// </summary>
    static readonly Mesh Tuft = Shapes.Repeat(3, i =>
        Blade.Scaled(i == 1 ? 1 : 0.75f).Turned(yaw: (i - 1) * 32).At((i - 1) * 0.022f, 0, 0));
    static readonly Mesh Leaf =
        Shapes.Flat(Outlines.Of((0, -0.06f), (0.035f, -0.015f), (0.028f, 0.03f), (0, 0.07f), (-0.03f, 0.025f), (-0.03f, -0.02f)));
    static readonly Mesh Sprinkle = Shapes.Flat(Outlines.RoundedRectangle(0.13f, 0.04f, 0.02f, 2));
    static readonly Mesh Star = Shapes.Flat(Outlines.Star(0.08f, 0.036f));
    static readonly Mesh Pebbles = Shapes.Merge(Shapes.Disc(0.036f, 7), Shapes.Disc(0.022f, 6).At(0.075f, 0, -0.02f));
    static readonly Mesh Paving = Shapes.Merge(Slab.At(-0.09f, 0, 0), Slab.At(0.09f, 0, 0), Slab.At(0, 0, 0.12f));

    static readonly Mesh Trace = Shapes.Merge(
        Shapes.Quad(0.3f, 0.014f).At(0.15f, 0, 0), Shapes.Quad(0.014f, 0.16f).At(0, 0, 0.075f),
        Shapes.Ring(0.016f, 0.03f, 6).At(0.325f, 0, 0), Shapes.Disc(0.024f, 6).At(0, 0, 0.17f));

    /// <summary>
    /// A property rather than a field, so that Paving can use it from further up; a field declared
    /// here would still be unset at that point.
    /// </summary>
    static Mesh Slab => Shapes.Flat(Outlines.RoundedRectangle(0.16f, 0.1f, 0.025f, 1));

    /// <summary>
    /// The order of the details counts: Ground uses an entry's index as its layer and lifts it by
    /// 0.003 + 0.001 × layer, so the fifth Summer entry lies 0.007 over the chequer and covers the
    /// first at 0.003.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<TemplateEntry> Fields() =>
    [
        Field("Summer", 0x8fd16a, () =>
            [(Tuft, 0x76bd5c, 26), (Tuft, 0xa9e083, 12), (Shapes.Disc(0.03f, 6).At(0, 0, 0.032f).Around(3), 0x72ba62, 8),
                (Flower, 0xfff6e5, 9), (Flower, 0xf9cfe0, 4)]),
        Field("CandyLand", 0xf7c6dc, () =>
            [(Sprinkle, 0xfff6ee, 22), (Sprinkle.Turned(yaw: 70), 0xb5e8dc, 14), (Sprinkle.Turned(yaw: 120), 0xd9b8f2, 14),
                (Sprinkle.Turned(yaw: 50), 0xfbeab0, 10), (Shapes.Ring(0.028f, 0.06f, 10), 0xf0a8c6, 8)]),
        Field("Circus", 0xecd29a, () =>
            [(Pebbles, 0xdcbe82, 20), (Star, 0xf9e9c0, 12), (Slab.Scaled(0.4f), 0xe8a09c, 14),
                (Slab.Scaled(0.4f).Turned(yaw: 60), 0x9cc4d4, 12)]),
        Field("HongKong", 0x7fb8ad, () =>
            [(Paving, 0x8fc4b8, 14), (Paving, 0x73aca3, 10), (Leaf.Scaled(0.7f), 0xf3cdd8, 22), (Pebbles, 0x6ba39c, 10)]),
        Field("Halloween", 0x5d5484, () =>
            [(Tuft, 0x4e4674, 24), (Leaf.Turned(yaw: 60), 0xb0745f, 14), (Leaf.Turned(yaw: -70), 0x8f6a8f, 12), (Pebbles, 0x6e6596, 12)]),
        Field("Cyberpunk", 0x2c3160, () =>
            [(Trace, 0x3f5a94, 12), (Trace.Turned(yaw: 180), 0x5a448f, 10), (Shapes.Disc(0.018f, 4), 0x62c4dc, 22), (Paving, 0x343a6e, 8)]),
    ];

    /// <summary>White petals round a golden heart, which stays golden under any pale tint.</summary>
    static Mesh Flower => Shapes.Merge(
        Shapes.Disc(0.022f, 6).At(0, 0, 0.034f).Around(5),
        Shapes.Disc(0.02f, 6).At(0, 0.003f, 0).Painted(Color.Hex(0xf7cf63)));

    static TemplateEntry Field(string skin, int color, Func<(Mesh Mesh, int Tint, int Count)[]> details)
    {
        // Lazy puts off the merge until a node of this skin is first made, and later nodes reuse
        // the same mesh.
        var block = new Lazy<Mesh>(() =>
            Ground.Block(Color.Hex(color), [.. details().Select(detail => (detail.Mesh.Tinted(Color.Hex(detail.Tint)), detail.Count))]));
        return TemplateEntry.Of($"Level/Fields/{skin}/Field", () => Ground.Field(block.Value));
    }
}
