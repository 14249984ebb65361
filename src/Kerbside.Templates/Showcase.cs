/*
 * Builds a small diorama out of shapes, car bodies and a field template, and animates it on a
 * press. The static scene method makes the node tree once and hands the behaviour the same cars
 * node and particle system that it places there, so the per-frame check acts directly on what is
 * shown.
 */
namespace Kerbside.Templates;

/// <summary>A street corner with a few cars, which hop and throw confetti at a click.</summary>
sealed class Showcase : Behaviour
{
    /// <summary>
    /// Shared by the cars and the confetti. Car picks with index % 4, so a shorter list would throw
    /// and a fifth colour would reach only the confetti.
    /// </summary>
    static readonly Color[] CarColors = [Color.Hex(0xef4d4d), Color.Hex(0x3d9be9), Color.Hex(0xffc531), Color.Hex(0x43c463)];

    static readonly Mesh Tree = Shapes.Merge(
        Shapes.Cone(0.075f, 0.05f, 0.4f).Standing(-0.02f).Painted(Paints.Bark),
        Shapes.Merge(Shapes.Sphere(0.3f).At(0, 0.6f, 0), Shapes.Sphere(0.2f).At(0.17f, 0.46f, 0).Around(3))
            .Painted(Paints.Leaf, Paints.LeafLight));

    public required Node cars;
    public required ParticleSystem confetti;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed)
            return;

        confetti.Play();
        foreach (var car in cars.Children)
            car.TweenTurn(new(0, 90, 0), 0.5f).Eased(Ease.OutBack);
    }

    [Scene("Showcase", 0)]
    static Node Scene()
    {
        var confetti = new ParticleSystem().Idle().Burst(120).Life(1.2f, 2).Speed(3, 6).Cone(40).Gravity(5).Drag(1.5f)
            .Size(0.06f, 0.1f).SizeOverLife(1, 1, 1, 0).Tumble(500).Shaped((Texture?)null).Colors(CarColors);
        var cars = Node.Of("Cars", PlayerCars.Bodies.Values.Select((body, i) => Car(body.Value, i)));

        // Trees stand at x -1.6, -0.1 and 1.4, the first three at z 3.3 and the rest at z -3.
        return Node.Of("Showcase",
            Node.Of("Rig", Node.Of("Camera").At(0, 0, -7).With(new Camera())).Turned(pitch: 58),
            Template.Find("Level/Fields/Summer/Field")!.Build(),
            Node.Of("Road", Enumerable.Range(0, 15).Select(Tile)),
            Node.Of("Trees", Enumerable.Range(0, 6).Select(i =>
                Node.Of("Tree").At(i % 3 * 1.5f - 1.6f, 0, i < 3 ? 3.3f : -3).With(new MeshRenderer(Tree), new Shadow()))),
            Node.Of("Number").At(0, 0, -2).With(new WorldText("12", 0.5f) { Outline = 0.08f }),
            Node.Of("Confetti").With(confetti),
            cars).With(new Showcase { cars = cars, confetti = confetti });
    }

    /// <summary>
    /// Three columns by five rows: index 7 lands at (0, 0). As the width is odd, the parity of the
    /// index alternates both ways and gives a checkerboard.
    /// </summary>
    static Node Tile(int index) => Node.Of("Tile").At(index % 3 - 1, 0, index / 3 - 2)
        .With(new MeshRenderer(RoadShapes.Cell(0), Material.Matt(index % 2 == 0 ? RoadShapes.Dark : RoadShapes.Light)));

    /// <summary>
    /// Doubling the index puts cars on dark tiles only: car 2 takes tile 4, at x 0, z -1. A ninth
    /// car would stand beyond the last row.
    /// </summary>
    static Node Car(CarBody body, int index) => Node.Of("Car").At(index * 2 % 3 - 1, 0, index * 2 / 3 - 2).Turned(yaw: index * 90).With(
        new MeshRenderer((body.Paint, Material.Paint(CarColors[index % 4])), (body.Trim, Material.Paint()), (body.Wheels, Material.Matt())),
        new Shadow());
}
