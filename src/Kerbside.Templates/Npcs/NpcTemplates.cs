/*
 * Supplies the roaming vehicles in two halves: a bare NPC with its tracker, and the models
 * registered under level paths. A model starts from a look in NpcBodies, becomes a vehicle node
 * through VehicleTemplate, and then gets its warning lights. These hang on the body shaker, so
 * that they move with the body. Rollers also get an operator, whose animator switches between
 * resting and working.
 */
namespace Kerbside.Templates.Npcs;

/// <summary>The vehicles that roam by themselves: what a level copies, and the models that they load.</summary>
static class NpcTemplates
{
    static readonly Mesh Bulb = Shapes.Dome(0.045f, 8).Scaled(1, 1.4f, 1);
    /// <summary>
    /// Two opposite rays that fade outwards. The tips at the origin keep z = 0 when copied around,
    /// so they get alpha 0.9, while the far corners at 0.34 and -0.34 get 0.
    /// </summary>
    static readonly Mesh Beam = Shapes.Flat(Outlines.Of((0, 0), (-0.11f, 0.34f), (0.11f, 0.34f))).Around(2)
        .Painted(point => Color.White.WithAlpha(point.Z == 0 ? 0.9f : 0));

    /// <summary>
    /// An NPC without its model. The area in which it notices others is flat, so that the pointer reaches what stands in it.
    /// </summary>
    public static Node Source(Func<SceneObjectAnimator, NpcBase> make)
    {
        // The pop animator has to exist before the NPC is made from it, and the NPC before the
        // tracker can report to it.
        var root = Node.Of("Npc").PopsIn(out var pop);
        var npc = root.Add(make(pop));
        var tracker = new NpcTrafficTracker { parentNpc = npc };
        tracker.OnNpcEnter += npc.OnNpcEnter;
        tracker.OnNpcLeave += npc.OnNpcLeave;
        tracker.OnNpcObstacle += npc.OnNpcObstacle;
        return root.Holding(Node.Of("Tracker")
            .With(new BoxCollider(3.6f, 0.01f, 3.6f) { Center = new(0, 0.008f, 0), IsTrigger = true }, tracker));
    }

    /// <summary>Bobs the figure while its machine works. It comes on a node of its own.</summary>
    public static RoadRollerDriver Operator(Node figure)
    {
        // The figure rises by 0.025 in a quarter of a second and sinks back in the next. The On
        // flag starts the bobbing when true and ends it when false.
        var working = new Animator().State("Idle")
            .State("Working", Clip.Loop(0.5f).Y(figure, (0, 0), (0.25f, 0.025f, Ease.OutQuad), (0.5f, 0, Ease.InQuad)))
            .When("Idle", "Working", RoadRollerDriver.On).When("Working", "Idle", RoadRollerDriver.On, false);
        return Node.Of("Controls").With(working).Add(new RoadRollerDriver { animator = working });
    }

    /// <summary>
    /// Each roller differs by folder, look and glow. The folder brings its own slash: "CandyLand/"
    /// gives "Level/Cars/RoadRoller/CandyLand/RoadRoller", and the empty one gives the path without
    /// a skin.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<TemplateEntry> Models() =>
    [
        .. VehicleTemplate.Entries("Level/Cars/Patrol/Patrol", Patrol),
        .. Roller("", NpcBodies.Roller, Paints.Warning),
        .. Roller("CandyLand/", NpcBodies.IceCreamVan, Color.Hex(0xff9ccb)),
        .. Roller("HongKong/", NpcBodies.NoodleVan, Color.Hex(0xff8f66)),
        .. Roller("Halloween/", NpcBodies.BoneCrusher, Color.Hex(0xa8f08f)),
    ];

    static Node Patrol()
    {
        var (body, driver, beacon) = NpcBodies.Patrol.Value;
        var model = VehicleTemplate.Model("Patrol", body, driver);
        // One flash stands on each side of the beacon. In the 0.6 second loop the left is lit for
        // the first 0.3 and the right for the rest, so they are never lit together.
        var (left, right) = (Flasher(Color.Hex(0xff5a5a), beacon.WithX(-0.075f)), Flasher(Color.Hex(0x5aa8ff), beacon.WithX(0.075f)));
        var flashing = Clip.Loop(0.6f).Active(left, (0, true), (0.3f, false)).Active(right, (0, false), (0.3f, true));
        model.Get<CarModel>().bodyShaker.Holding(Node.Of("LightBar", left, right).With(Animator.Playing(flashing)));
        return model;

        static Node Flasher(Color color, Vector3 place) => Node.Of("Flash").At(place).With(Halo(color, 0.5f));
    }

    /// <summary>
    /// The look is read inside the delegate, so listing the entries here does not itself build any
    /// mesh.
    /// </summary>
    static TemplateEntry[] Roller(string skinFolder, Lazy<NpcBody> looks, Color glow) =>
        VehicleTemplate.Entries($"Level/Cars/RoadRoller/{skinFolder}RoadRoller", () =>
        {
            var (body, driver, beacon) = looks.Value;
            var model = VehicleTemplate.Model("RoadRoller", body, driver);
            model.Get<CarModel>().bodyShaker.Holding(Operator(model.FindNode("Driver")!).Node, Beacon(glow).At(beacon));
            return model;
        });

    static Node Beacon(Color color)
    {
        // The rays are a child of the lights, so switching the lights off hides halo and rays
        // together. They start off, while the bulb sits on the beacon itself and stays visible.
        var rays = Node.Of("Rays").At(0, 0.03f, 0).With(new MeshRenderer(Beam, Material.Additive(color)));
        var lights = Node.Of("Lights", rays).With(Halo(color, 0.3f)).Inactive();
        return Node.Of("Beacon", lights)
            .With(new MeshRenderer(Bulb, Material.Lamp(color)), new EmergencyLight { lights = lights, rays = rays });
    }

    /// <summary>
    /// The glow faces the camera, so it looks round from any angle, and its additive material
    /// brightens what is behind it.
    /// </summary>
    static SpriteRenderer Halo(Color color, float size) =>
        new(Texture.Glow, size) { Stance = Stance.FacingCamera, Material = Material.Additive(color) };
}
