namespace Kerbside.Templates.Fields;

/// <summary>
/// The ground under a board: a soft chequer with flat details scattered over it, laid in blocks that reach past every edge of the
/// screen. It stays put in the world while its field is moved about, so that the details never jump.
/// </summary>
sealed class Ground : Behaviour
{
    public const float Level = -0.02f;

    const int BlockSize = 8, BlocksEachWay = 3;

    /// <summary>The field of a skin, from one <see cref="Block"/>.</summary>
    public static Node Field(Mesh block)
    {
        var offsets = Enumerable.Range(-BlocksEachWay, 2 * BlocksEachWay + 1).Select(index => index * BlockSize).ToList();
        var blocks = offsets.SelectMany(_ => offsets, (x, z) => Node.Of("Block").At(x, 0, z).With(new MeshRenderer(block)));
        return Node.Of("Field", Node.Of("Ground", blocks).With(new Ground()));
    }

    /// <summary>A square of ground in the colour, with each detail scattered over it that many times at random sizes and angles.</summary>
    public static Mesh Block(Color color, params (Mesh Mesh, int Count)[] details)
    {
        var cells = Shapes.Repeat(BlockSize * BlockSize, i =>
        {
            var (x, z) = (i % BlockSize, i / BlockSize);
            return Shapes.Quad(1, 1).At(x - BlockSize / 2, 0, z - BlockSize / 2).Painted((x + z) % 2 == 0 ? color : color.Darker(0.03f));
        });

        var placed = 0;
        var scattered = details.Select((detail, layer) => Shapes.Repeat(detail.Count, _ => Scatter(detail.Mesh, placed++, layer)));
        return Shapes.Merge([cells, .. scattered]).At(0, Level, 0);
    }

    protected override void OnLateFrame()
    {
        var field = Node.Parent!.Position;
        Node.Position = new Vector3(Maths.Round(field.X / BlockSize), 0, Maths.Round(field.Z / BlockSize)) * BlockSize;
    }

    // Steps of these two irrational sizes fill a square evenly without ever lining up.
    static Mesh Scatter(Mesh detail, int index, int layer)
    {
        var spot = new Vector3(Maths.Repeat(index * 0.754878f, 1), 0, Maths.Repeat(index * 0.569840f, 1)) - new Vector3(0.5f, 0, 0.5f);
        var jitter = new Vector3(Noise.Hash(index, 1), 0, Noise.Hash(index, 2)) * 0.4f;
        return detail.Scaled(float.Lerp(0.75f, 1.2f, Noise.Hash(index))).Turned(yaw: float.Lerp(-35, 35, Noise.Hash(index, 3)))
            .At(spot * BlockSize + jitter).At(0, 0.003f + 0.001f * layer, 0);
    }
}
