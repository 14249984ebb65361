namespace Kerbside.Templates.Board.Movers;

/// <summary>What the mechanisms that move vehicles about have in common.</summary>
static class Fittings
{
    /// <summary>How far from the centre, along both axes, a post stands: clear of every lane and turn, and of the walls.</summary>
    public const float Corner = 0.39f;

    /// <summary>A copy in each corner of the tile.</summary>
    public static Mesh InCorners(this Mesh mesh) => mesh.At(Corner, 0, Corner).Around(4);

    /// <summary>A picture on the road, under the routes. A higher layer covers a lower one.</summary>
    public static SpriteRenderer Marking(string name, float size, int layer) =>
        new($"Level/Tile/{name}", size) { SortingOrder = layer - 9 };

    /// <summary>Rings of light that spread over a round pad.</summary>
    public static ParticleSystem Ripples() => new ParticleSystem().Burst(1).Every(0.7f).Life(1.2f).Speed(0.22f).Cone(0).Size(0.86f)
        .SizeOverLife(1, 0.92f, 0.8f).AlphaOverLife(0, 0.9f, 0.5f, 0).Shaped("Level/Tile/pad_halo").Flat();
}
