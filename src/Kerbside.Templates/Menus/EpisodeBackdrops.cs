/*
 * Makes the scenery behind the levels list in two halves. Build gives the lasting part: one
 * camera, sun and ground, with two empty places and the controller that holds them all. The
 * template family registers a backdrop for each episode under the controller's folder, with a
 * street, a looping car, a beacon, and a camera, sun and ground of its own that are handed to its
 * LevelsPagePreview.
 */
namespace Kerbside.Templates.Menus;

/// <summary>What stands behind the levels list: for each episode a street of its scenery, with a car driving through.</summary>
static class EpisodeBackdrops
{
    /// <summary>
    /// The two places lie 16 apart along x, and the ground, 120 a side, reaches far beyond both.
    /// </summary>
    const float GroundSide = 120, Apart = 16;
    const int RoadCells = 13;

    /// <summary>
    /// The order matters, as a row's position gives its template's number: Summer is Episode1 and
    /// Cyberpunk is Episode6. Moving a row also flips the side its street is laid out on.
    /// </summary>
    static readonly (string Skin, string Car, TileColor Color)[] Episodes =
    [
        ("Summer", "Pacer", TileColor.Red), ("CandyLand", "Beetle", TileColor.Blue), ("Circus", "Cooper", TileColor.Green),
        ("HongKong", "Oldsmobile", TileColor.Yellow), ("Halloween", "Pickup", TileColor.Green),
        ("Cyberpunk", "Cybertruck", TileColor.Yellow),
    ];

    static readonly Mesh Plane = Shapes.Quad(GroundSide, GroundSide).At(0, Ground.Level, 0);

    /// <summary>
    /// Thirteen cells run from x -6 to 6 in alternating shades. The 52 kerbs go in pairs: i = 0 and
    /// 1 both stand at x -6.25, at z -0.5 and 0.5, and the last pair stands at 6.25.
    /// </summary>
    static readonly Mesh Road = Shapes.Merge(
        Shapes.Repeat(RoadCells, i => Shapes.Quad(1, 1).At(i - RoadCells / 2, 0, 0)
            .Painted(i % 2 == 0 ? RoadShapes.Dark : RoadShapes.Light)),
        Shapes.Repeat(4 * RoadCells, i => RoadShapes.StraightKerb.At(i / 2 * 0.5f - RoadCells / 2f + 0.25f, 0, i % 2 - 0.5f)));

    static readonly Mesh BeaconPole = Shapes.Repeat(5, i => PropParts.Column(0.025f, 0.1f, i % 2 == 0 ? 0x585d73 : 0xfff6e5, 0.1f * i));
    static readonly Mesh BeaconGlobe = Shapes.Sphere(0.08f).At(0, 0.56f, 0);

    /// <summary>The camera, the sun and the ground that are seen, and two places for backdrops to take turns in.</summary>
    public static Node Build(out LevelsPagePreviewController controller)
    {
        Node[] places = [Node.Of("Place"), Node.Of("Place").At(Apart, 0, 0)];
        var (camera, light) = (new Camera(), new Light());
        // The texture scale is 120 / 2 = 60, one repeat for two units of ground. A chequer of two
        // squares a side thus shows squares one unit wide, like the road's cells.
        var ground = new MeshRenderer(Plane, Material.Matt() with { TextureScale = new(GroundSide / 2) });
        var rig = Stage.Rig("Rig", camera, 0, 0).With(new LevelsPagePreviewCamera { camera = camera });
        return Node.Of("Backdrop", [.. places, rig, Node.Of("Sun").With(light), Node.Of("Ground").With(ground)])
            .With(controller = new() { containers = places, fieldPlane = ground, cameraPivot = rig, camera = camera, light = light });
    }

    /// <summary>
    /// The side comes from i % 2 * 2 - 1, which is -1 for the first episode, 1 for the second, and
    /// so on by turns.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<TemplateEntry> Backdrops() => Episodes.Select((episode, i) =>
        TemplateEntry.Of($"{LevelsPagePreviewController.Folder}Episode{i + 1}",
            () => Backdrop(episode.Skin, episode.Car, episode.Color, i % 2 * 2 - 1)));

    /// <param name="side">1 or -1: every other street is laid out the other way round.</param>
    static Node Backdrop(string skin, string car, TileColor color, int side)
    {
        var (camera, sun) = (new Camera(), Stage.Sun());
        var pivot = Stage.Rig("Pivot", camera, 42, 5).At(0, 0, -2.05f);
        // This ground is disabled and so not drawn. It carries the skin's chequer, and the preview
        // holds it as its fieldPlane.
        var ground = new MeshRenderer(Plane, Material.Matt() with { Texture = Chequer(skin) }) { Enabled = false };
        var street = Node.Of("Street",
            Node.Of("Road").With(new MeshRenderer(Road)),
            Stand(DecorKind.Building, 0, 1.25f, 1.35f), Stand(DecorKind.Shop, -1.25f, 1.1f, 1.2f),
            Stand(DecorKind.Sight, 1.25f, 1.1f, 1.15f),
            Stand(DecorKind.Tree, 2.2f, 1.2f, 1.35f), Stand(DecorKind.TreeOptional, -2.25f, 1.1f, 1.2f),
            Stand(DecorKind.Tree, -0.9f, 2.6f, 1.4f), Stand(DecorKind.TreeOptional, 1.1f, 2.7f, 1.3f),
            Stand(DecorKind.Building, -2.5f, 3, 1.3f), Stand(DecorKind.Cafe, 2.7f, 3, 1.2f),
            Stand(DecorKind.Tree, -3.4f, 5.5f, 1.5f), Stand(DecorKind.Tree, 3.6f, 6, 1.5f),
            Beacon().At(0.66f * side, 0, 0.64f),
            Driving(car, color, side));
        return Node.Of("Backdrop", street.Turned(yaw: 5 * side), pivot, sun, Node.Of("Ground").With(ground)).With(
            new LevelsPagePreview { skinId = skin, cameraPivot = pivot, camera = camera, light = sun.Get<Light>(), fieldPlane = ground });

        // Only x is mirrored by the side. Depth and scale stay as listed, so both layouts keep the
        // same distances from the road.
        Node Stand(DecorKind kind, float x, float z, float scale) => Townscape.Stand(skin, kind, x * side, z, scale);
    }

    static Texture Chequer(string skin)
    {
        var color = Info.GetSkin(skin)!.backColor;
        // A pixel keeps the plain colour when both its halves agree, near-near or far-far, and is
        // slightly darker otherwise. That makes two squares by two, which join without a seam when
        // repeated.
        return Texture.Painted(64, 64, place => place.X < 0.5f == place.Y < 0.5f ? color : color.Darker(0.035f), repeats: true);
    }

    static Node Driving(string name, TileColor color, int side)
    {
        // The name is used for both the folder and the template, so it must match a car under
        // Level/Cars. An unknown name fails here.
        var model = Template.Find($"Level/Cars/{name}/{name}")!.Build().Get<CarModel>();
        (model.defaultColor, model.initEngineEnabled) = (color, true);
        // The clip below sets the car's place itself, so the model's physics is turned off.
        model.DisablePhysics();
        var car = Node.Of("Car", model.Node, Townscape.CarShadow()).Turned(yaw: -90 * side).Scaled(1.15f);
        // The car moves one unit for each unit of time. With side 1 it starts at 3.5 - 2 = 1.5,
        // reaches -5.5 at time 7, jumps to 3.5, and is back at 1.5 when the loop closes. The
        // clip's length and the 9 in Repeat must stay equal, or the car would jump at the loop's
        // end.
        return car.With(Animator.Playing(Clip.Loop(9).Drive(time => car.At(side * (3.5f - Maths.Repeat(time + 2, 9)), 0, -0.05f))));
    }

    static Node Beacon()
    {
        // The clip recolours this material, so each beacon needs its own: a shared one would tie
        // their lamps together.
        var lamp = Material.Lamp(Paints.Warning);
        var blink = Clip.Loop(1.2f)
            .Tint(tint => lamp.Color = tint, (0, Paints.Headlamp), (0.6f, Tone.Amber.Face), (1.2f, Paints.Headlamp));
        // The lamp's colour is the same at 0 and 1.2, so the blink loops without a jump. No way
        // back from Blink to Dark is set up here.
        var animator = new Animator().State("Dark").State("Blink", blink).When("Dark", "Blink", LevelsListSemaphore.Blinking);
        return Node.Of("Beacon").With(
            new MeshRenderer((BeaconPole, Material.Matt()), (BeaconGlobe, lamp)), animator,
                new LevelsListSemaphore { animator = animator });
    }
}
