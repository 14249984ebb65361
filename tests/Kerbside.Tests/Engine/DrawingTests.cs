/*
 * Checks what the draw list gathers from a spawned world, along with the camera's projection and
 * the particles' clock. The constructor spawns a tilted camera and hooks list.Gather to the rig's
 * Draw, so one rig.Step refreshes the list. Tests of the list spawn nodes, then read it through
 * Drawn for commands or QuadBounds for vertex positions, and both step a frame first. xUnit builds
 * a new instance for each test case, so no rig, list or camera carries over.
 */
namespace Kerbside.Tests.Engine;

public sealed class DrawingTests : IDisposable
{
    static readonly Mesh Cube = Shapes.Box(0.4f, 0.4f, 0.4f).Standing();

    readonly Rig rig = new();
    readonly DrawList list = new();
    readonly Camera camera = new();

    public DrawingTests()
    {
        Node.Of("Camera").At(0, 8, -4).Turned(pitch: 60).With(camera).Spawn();
        rig.Draw = () => list.Gather();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(5f)]
    public void TheRayThroughAPointsPlaceOnTheScreenMeetsIt(float? orthographicSize)
    {
        camera.OrthographicSize = orthographicSize;
        // The view axis, from (0, 8, -4) and 60 degrees down, meets the ground near z = 0.6, so
        // this point must land right of the screen's middle and above it.
        var northEast = new Vector3(1, 0, 3);

        var onScreen = camera.WorldToScreen(northEast).AsVector2();

        Assert.True(Vector2.GreaterThanAll(onScreen, Screen.Size / 2));
        Assert.Equal(0, Vector3.Distance(northEast, camera.ScreenPointToRay(onScreen).AtHeight(0)!.Value), 0.001f);
    }

    [Fact]
    public void SolidsComeFirstThenTheRestByOrderAndFromFarToNear()
    {
        var glass = Material.Matt(Color.White.WithAlpha(0.5f));
        var top = Model(0, 3, glass);
        top.SortingOrder = 1;
        var (near, far, solid) = (Model(0, 0, glass), Model(0, 2, glass), Model(0, 1));
        // These three must be missing from the expected list: one lies far to the side, one is on
        // the "Preview" layer and one has no size.
        Model(40, 0);
        Model(0, 0).Node.OnLayer("Preview");
        Model(0, 0).Node.Scaled(0);

        // The last model is also the farthest, at z = 3, so its place shows that SortingOrder
        // outweighs distance; within order 0, z = 2 comes before z = 0.
        Assert.Equal([solid.Node.Position, far.Node.Position, near.Node.Position, top.Node.Position],
            Drawn().Select(command => command.Transform.Translation));
    }

    [Fact]
    public void AModelOnACanvasStandsBetweenItsPicturesAndFadesWithThem()
    {
        var car = Node.Of("Car").Scaled(300).With(new MeshRenderer(Cube));
        Node.Of("Canvas", Picture(), Picture(), car, Picture()).With(new Canvas(), new CanvasGroup { Alpha = 0.5f }).Spawn();

        var drawn = Drawn();

        // The first two pictures, two triangles each, share one command of 4. The car interrupts
        // the run, so the third picture needs a command of its own.
        Assert.Equal([4, Cube.TriangleCount, 2], drawn.Select(command => command.TriangleCount));
        Assert.Equal((true, 0.5f), (drawn[1].ClearsDepth, drawn[1].Tint.A));

        static Node Picture() => Node.Of("Picture").With(Image.Solid(Color.White));
    }

    [Fact]
    public void ModelsAtRestAreMergedAndLeaveInTheFrameThatTheyChange()
    {
        MeshRenderer[] models = [.. Enumerable.Range(0, 5).Select(i => Model(i * 0.4f - 1, 0))];
        var vehicle = Node.Of("Vehicle").At(1, 0, 0).With(new RigidBody { IsCarried = true }).Spawn();
        Model(0, 0).Node.SetParent(vehicle, keepWorldPose: false);
        rig.Run(2);
        // The five resting cubes have become one command, while the cube under the carried body
        // stays apart although it has not moved either. Sorting keeps command order out of the
        // check.
        Assert.Equal([1, 5], Drawn().Select(command => command.TriangleCount / Cube.TriangleCount).Order());
        vehicle.Destroy();

        models[0].Node.At(0, 0, 1);
        models[1].Material.SetColor("_Color", Color.Black);
        models[2].Node.Destroy();

        // Models 3 and 4 remain merged as a pair; the moved and the recoloured one are each drawn
        // alone in this very frame, and the destroyed one is gone.
        Assert.Equal([1, 1, 2], Drawn().Select(command => command.TriangleCount / Cube.TriangleCount).Order());
    }

    [Fact]
    public void AShadowLiesOnTheFloorAwayFromTheSunAndFollowsARaisedPart()
    {
        var part = Model(0, 0).Node;
        part.SetParent(Node.Of("Thing").With(new Shadow()).Spawn());
        var resting = QuadBounds();
        part.At(0, 1, 0);
        var raised = QuadBounds();

        // The vertices read here must be the shadow's alone: a cube raised to y = 1 would pull the
        // centre far above 0.
        Assert.Equal(0, raised.Center.Y, 0.01f);
        Assert.InRange(resting.Center.X, 0, raised.Center.X - 0.3f);
    }

    /// <summary>
    /// The sprite lies flat on X and Z, from -0.5 to 0.5. A straight quarter fill ends at -0.5 +
    /// 0.25 = -0.25. The rounded edges match a corner sweep through a quarter of 90 degrees: tan
    /// 22.5° = 0.414, and 0.5 - 0.414 = 0.086.
    /// </summary>
    [Theory]
    [InlineData("Sprites/Default", -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData("Sprites/Fillable/Vertical", -0.5f, -0.5f, 0.5f, -0.25f)]
    [InlineData("Sprites/Fillable/Vertical Flipped", -0.5f, 0.25f, 0.5f, 0.5f)]
    [InlineData("Sprites/Fillable/Rounded Flipped", -0.5f, -0.5f, 0.5f, -0.086f)]
    [InlineData("Sprites/Fillable/Rounded", 0.086f, -0.5f, 0.5f, 0.5f)]
    public void AQuarterFillCovers(string shader, float west, float south, float east, float north)
    {
        var sprite = Node.Of("Route").Spawn().Add(new SpriteRenderer(Sprite.Solid) { Material = new(Shader.Find(shader)) });
        sprite.Material.SetFloat("_Fill", 0.25f);

        var (min, max) = QuadBounds();

        Assert.Equal([west, south, east, north], new[] { min.X, min.Z, max.X, max.Z }.Select(edge => MathF.Round(edge, 3)));
    }

    [Fact]
    public void ParticlesFollowGameTimeUnlessSteppedByHand()
    {
        var effect = Node.Of("Sparks").Spawn().Add(new ParticleSystem().Idle().Burst(10).Life(0.5f));
        rig.Step();
        Assert.False(effect.IsPlaying);

        effect.Play();
        rig.Step();
        Time.Scale = 0;
        // A second passes, twice the particles' life, yet all ten remain because game time stands
        // still. Advance ignores the scale, and its 0.6 outlasts the life of 0.5.
        rig.Run(1);
        Assert.Equal(10, effect.Count);

        effect.Advance(0.6f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void ParticlesLeaveTheGamesDiceAlone()
    {
        Node.Of("Smoke").Spawn().Add(new ParticleSystem().Rate(60).Cone(30));
        rig.Run(1);
        var afterSmoke = Rng.Range(0, int.MaxValue);

        // Restarting puts Rng back to its starting state, so equal numbers mean that a second of
        // smoke drew nothing from it.
        rig.Restart();

        Assert.Equal(Rng.Range(0, int.MaxValue), afterSmoke);
    }

    static MeshRenderer Model(float x, float z, Material? material = null) =>
        Node.Of("Model").At(x, 0, z).Spawn().Add(new MeshRenderer(Cube, material));

    List<DrawCommand> Drawn()
    {
        rig.Step();
        return [.. list.Passes.ToArray().SelectMany(pass => pass.Commands.ToArray())];
    }

    /// <summary>
    /// Covers every vertex of the first pass, so a test using it must spawn nothing else that puts
    /// vertices there.
    /// </summary>
    Bounds QuadBounds()
    {
        rig.Step();
        return Bounds.Of([.. list.Passes[0].Vertices.ToArray().Select(vertex => vertex.Position)]);
    }
}
