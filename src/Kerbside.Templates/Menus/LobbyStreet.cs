/*
 * Assembles the lobby's backdrop from meshes and templates, and hands back the carousel and the
 * camera, which the lobby scene connects to its pages. Build is the way in, and the helpers supply
 * the kerbs, scenery, clouds and carousel items that it puts together. The meshes are static, so
 * one copy serves each build. The ring and its items must share Radius, or the cars would stand
 * off the road.
 */
namespace Kerbside.Templates.Menus;

/// <summary>The lobby's backdrop: a ring road round a corner of the suburb, on which the cars of the collection stand.</summary>
static class LobbyStreet
{
    const string Skin = SkinInfo.DefaultId;
    const float Radius = 3.4f, InnerKerb = Radius - 0.55f, OuterKerb = Radius + 0.55f, CarScale = 0.74f;
    const int Slabs = 48;

    static readonly Color Sky = Color.Hex(0x8fd6f7);

    /// <summary>
    /// Each slab spans 360 / 48 = 7.5 degrees and is turned to its middle, so slab 0 sits at 3.75.
    /// Slabs must stay even, or two of the same shade would meet where the ring closes.
    /// </summary>
    static readonly Mesh Road = Shapes.Merge(
        Shapes.Repeat(Slabs, i => Shapes.Ring(InnerKerb, OuterKerb, 2, 360f / Slabs).Turned(yaw: (i + 0.5f) * 360 / Slabs)
            .Painted(i % 2 == 0 ? RoadShapes.Dark : RoadShapes.Light)),
        Kerb(InnerKerb, 0.3f), Kerb(OuterKerb + 0.08f, 0.08f));

    static readonly Mesh Hills = Shapes.Repeat(7, i => Shapes.Dome(1, 20)
        .Scaled(6, 2 + 1.6f * Noise.Hash(i), 3).At(6 * i - 19, -0.1f, 20 + i % 2 * 3)
        .Painted(Color.Hex(0x8fd16a), Color.Hex(i % 2 == 0 ? 0x7cc46c : 0x8ccf9a)));

    static readonly Mesh Cloud = Shapes.Merge(
        Shapes.Sphere(1.1f, 16), Shapes.Sphere(0.8f, 16).At(-1.2f, -0.3f, 0), Shapes.Sphere(0.85f, 16).At(1.2f, -0.25f, 0),
        Shapes.Sphere(0.55f, 16).At(2.1f, -0.5f, 0)).Scaled(1, 0.75f, 0.6f).Painted(Color.Hex(0xd9eefb), Palette.Snow);

    public static Node Build(out Carousel carousel, out LobbyCamera camera)
    {
        // The ring's centre lies Radius ahead and an item holds its car at -Radius, so an unturned
        // item puts the car at the origin, in front of the lens.
        var ring = Node.Of("Carousel").At(0, 0, Radius);
        ring.With(carousel = new() { sourceItem = new(Item, ring) });

        var lens = Node.Of("Lens").At(0, 0, -1.4f).With(new Camera { Background = Sky, Near = 0.1f }, out var view);
        var rig = Node.Of("Rig", lens).With(camera = new() { camera = view, cameraObject = lens });
        return Node.Of("Street",
            Node.Of("Sun").Turned(42, 50).With(new Light()),
            Template.Find($"Level/Fields/{Skin}/Field")!.Build(),
            Node.Of("Road").At(0, 0, Radius).With(new MeshRenderer(Road)),
            Node.Of("Hills").With(new MeshRenderer(Hills)),
            Drifting(-6, 8.5f, 1.1f), Drifting(5.5f, 6.5f, 0.9f), Drifting(7, 13.5f, 1.3f),
            Suburb(),
            ring,
            Node.Of("Tripod", rig).At(0, -0.09f, 0).Turned(pitch: 8));
    }

    static Node Suburb() => Node.Of("Suburb",
        Townscape.Stand(Skin, DecorKind.Lamppost, 0.42f, 0.75f, 0.85f),
        Townscape.Stand(Skin, DecorKind.Flowersbed, -0.3f, 1.08f, 0.8f),
        Townscape.Stand(Skin, DecorKind.Bush, 0.95f, 1.25f, 0.7f),
        Townscape.Stand(Skin, DecorKind.Bush, -1, 1.3f, 0.7f),
        Townscape.Stand(Skin, DecorKind.Cafe, 0.3f, 1.95f, 1.15f, yaw: 12),
        Townscape.Stand(Skin, DecorKind.Shop, -0.8f, 2.15f, 1.2f, yaw: -14),
        Townscape.Stand(Skin, DecorKind.TreeOptional, 1.2f, 2.2f, 1.3f),
        Townscape.Stand(Skin, DecorKind.Tree, -1.65f, 2.6f, 1.6f),
        Townscape.Stand(Skin, DecorKind.Tree, -0.25f, 3.1f, 1.7f),
        Townscape.Stand(Skin, DecorKind.Building, 1, 3.7f, 1.7f, yaw: 20),
        Townscape.Stand(Skin, DecorKind.Building, -1.4f, 4.2f, 1.7f, yaw: -16),
        Townscape.Stand(Skin, DecorKind.FirTree, 0, 5.2f, 2));

    static Node Item()
    {
        var turntable = Node.Of("Turntable", Townscape.CarShadow()).At(0, 0, -Radius).Scaled(CarScale);
        return Node.Of("Item", turntable).With(new CarouselItem { carHolder = turntable });
    }

    /// <summary>
    /// The last key repeats the first, so the loop closes without a jump: at scale 1.1 the cloud at
    /// -6 reaches -8.2 after 20 seconds and is back after 40.
    /// </summary>
    static Node Drifting(float x, float y, float scale)
    {
        var cloud = Node.Of("Cloud").At(x, y, 28).Scaled(scale).With(new MeshRenderer(Cloud, Material.Unlit()));
        return cloud.With(Animator.Playing(Clip.Loop(40).X(cloud, (0, x), (20, x - 2 * scale, Ease.InOutQuad), (40, x, Ease.InOutQuad))));
    }

    /// <summary>
    /// The width runs inwards from the outer radius. Hence the outer kerb asks for OuterKerb + 0.08
    /// with width 0.08, which puts its inner edge at 3.95, where the slabs end.
    /// </summary>
    static Mesh Kerb(float outerRadius, float width) => Shapes.Lathe(2 * Slabs,
            (outerRadius, -0.03f), (outerRadius, 0.02f), (outerRadius - 0.015f, 0.035f),
            (outerRadius - width + 0.015f, 0.035f), (outerRadius - width, 0.02f), (outerRadius - width, -0.03f))
        .Painted(Paints.Kerb).Grounded();
}
