/*
 * Builds the teleport pad and, separately, the saucer that comes to it. Teleport lays out the
 * pad's pictures, lights, trigger and the points for hovering and spawning, then gives them to
 * TileTeleport along with Ufo as the recipe for the saucer. A car that leaves the detector is
 * reported to the tile through an event. Ufo builds the hull, holder, scanner and two beams around
 * one pivot, with distances that assume it hovers at HoverHeight.
 */
namespace Kerbside.Templates.Board.Movers;

/// <summary>A numbered landing pad between four aerials, and the saucer that serves it.</summary>
static class TeleportTemplate
{
    /// <summary>
    /// Height of the saucer's pivot over the pad. The scan beam and the loading effect subtract it
    /// to reach the road, so they follow when it changes.
    /// </summary>
    const float HoverHeight = 1.05f;

    static readonly Mesh Aerial = Shapes.Merge(
        Shapes.Cone(0.05f, 0.014f, 0.14f, sides: 8).Standing().Painted(Paints.Steel, Paints.Chrome),
        Shapes.Sphere(0.032f, 6).At(0, 0.16f, 0).Painted(Paints.Headlamp));

    // The fourth corner has the number.
    static readonly Mesh Aerials = Shapes.Repeat(3, i => Aerial.At(Fittings.Corner, 0, Fittings.Corner).Turned(yaw: -90 * i));

    /// <summary>
    /// The profile runs from the belly out to the rim at 0.44 and in again to 0.19 at height 0.115,
    /// where the ring and the glass dome of the trim sit.
    /// </summary>
    static readonly Mesh Hull =
        Shapes.Lathe(20, (0.2f, -0.06f), (0.38f, -0.03f), (0.44f, 0.01f), (0.42f, 0.045f), (0.3f, 0.095f), (0.19f, 0.115f));

    static readonly Mesh Trim = Shapes.Merge(
        Shapes.Lathe(12, (0, -0.1f), (0.14f, -0.1f), (0.22f, -0.05f)).Painted(Paints.Iron),
        Shapes.Torus(0.2f, 0.026f, 16, 5).At(0, 0.115f, 0).Painted(Paints.Chrome),
        Shapes.Dome(0.19f, 14).At(0, 0.115f, 0).Painted(Paints.GlassSheen, Color.Hex(0xcdeeff)),
        Shapes.Rod(0.008f, new(0, 0.29f, 0), new(0, 0.38f, 0), 4).Painted(Paints.Chrome));

    /// <summary>
    /// Kept apart from the trim because the lamps get a glowing material and a mesh here is paired
    /// with just one.
    /// </summary>
    static readonly Mesh Lamps = Shapes.Merge(
        Shapes.Dome(0.036f, 6).At(0, 0.07f, 0.34f).Around(8),
        Shapes.Sphere(0.026f, 6).At(0, 0.39f, 0)).Painted(Paints.Headlamp);

    /// <summary>
    /// Hangs down from its origin by 0.95. With the scanner 0.08 under a pivot at 1.05, its wide
    /// end stops 0.02 above the road.
    /// </summary>
    static readonly Mesh ScanBeam = Shapes.Lathe(14, (0.3f, 0.1f - HoverHeight), (0.07f, 0))
        .Painted(Paints.Headlamp.WithAlpha(0.12f), Paints.Headlamp.WithAlpha(0.75f));

    [Template("Level/Tile/Teleport")]
    static Node Teleport()
    {
        // Held in variables because the tile needs the systems themselves in its lights list,
        // besides the node that contains them.
        var ripples = Fittings.Ripples();
        var sparks = new ParticleSystem().Rate(9).FromRing(0.33f).Life(0.7f, 1.1f).Speed(0.3f, 0.5f).Cone(4).Size(0.035f, 0.06f)
            .SizeOverLife(0.4f, 1, 0);
        var detector = new TeleportCarDetector();
        // The two signs share a layer and a place, so one starts inactive. The badge's number has
        // sorting order -5, one above the -6 that layer 3 gives its picture. The lights also start
        // inactive.
        var node = Node.Of("Teleport",
                Node.Of("Pad").With(Fittings.Marking("teleport_pad", 0.94f, layer: 1)),
                Node.Of("Sign").With(Fittings.Marking("teleport_sign", 0.94f, layer: 2), out var sign),
                Node.Of("SignOff").With(Fittings.Marking("teleport_sign_off", 0.94f, layer: 2), out var signOff).Inactive(),
                Node.Of("Badge").At(0.33f, 0, -0.33f).With(Fittings.Marking("teleport_badge", 0.33f, layer: 3))
                    .With(new WorldText("1", 0.3f) { SortingOrder = -5, Outline = 0.03f }, out var number),
                Node.Of("Aerials").With(new MeshRenderer(Aerials, Material.Paint()), new Shadow()),
                Node.Of("Lights", Node.Of("Ripples").With(ripples), Node.Of("Sparks").With(sparks))
                    .At(0, 0.03f, 0).Inactive().As(out var lights),
                Node.Of("UfoPivot").At(0, HoverHeight, 0).As(out var hover),
                Node.Of("UfoSpawnPoint").At(-1.4f, 2.8f, 1.6f).As(out var spawn),
                Node.Of("Detector").With(new BoxCollider(0.6f, 0.3f, 0.6f) { Center = new(0, 0.15f, 0), IsTrigger = true }, detector),
                Handles.ForEditor())
            .PopsIn(out var pop);
        // The saucer is passed as a method, not as a finished node. The detector's node can be
        // read here because the tree above has already attached it.
        var teleport = new TileTeleport
        {
            animator = pop,
            signSpriteRenderer = sign,
            offSignSpriteRenderer = signOff,
            number = number,
            lightsObject = lights,
            lights = [ripples, sparks],
            ufoPivot = hover,
            ufoSpawnPoint = spawn,
            ufoPrefab = new(Ufo),
            collisionDetector = detector.Node,
        };
        // The car itself is ignored, so each exit from the trigger counts, whichever car it was.
        detector.OnCarExit += _ => teleport.CarLeaveTile();
        return node.With(teleport);
    }

    static Node Ufo()
    {
        // Three meshes with their own materials share one renderer, which is also the one listed
        // in colorMeshRenderers.
        var hull = new MeshRenderer((Hull, Material.Paint()), (Trim, Material.Paint()), (Lamps, Material.Lamp()));
        // The rings of pull start 0.04 above the road and narrow as they rise to the saucer; those
        // of push are pitched over to go down and widen.
        var (pull, push) = (Beam(), Beam());
        var pivot = Node.Of("Pivot",
            Node.Of("Body").With(hull, new Shadow { FloorHeight = 0, Strength = 0.7f }).As(out var body),
            Node.Of("CarHolder").At(0, -0.1f, 0).As(out var holder),
            Node.Of("LoadEffect").At(0, 0.04f - HoverHeight, 0).With(pull.SizeOverLife(1, 0.35f)).Inactive(),
            Node.Of("UnloadEffect").At(0, -0.08f, 0).Turned(pitch: 180).With(push.SizeOverLife(0.35f, 1)).Inactive(),
            Node.Of("Scanner").At(0, -0.08f, 0).With(new MeshRenderer(ScanBeam, Material.Unlit()) { CastsShadow = false }, new UfoScanner())
                .Inactive().As(out var scanner));
        return Node.Of("Ufo", pivot).With(new UfoTeleport
        {
            pivot = pivot,
            body = body,
            carHolder = holder,
            scanner = scanner,
            colorMeshRenderers = [hull],
            loadCarFX = pull,
            unloadCarFX = push,
        });
    }

    /// <summary>
    /// A ring covers 0.9 in its life (0.45 s at speed 2), so a loading ring climbs from 0.04 to
    /// 0.94, just under the car holder at 0.95. Each call makes a new system, as the two beams are
    /// played apart.
    /// </summary>
    static ParticleSystem Beam() => new ParticleSystem().Rate(12).Lasting(0.6f).Life(0.45f).Speed(2).Cone(0).Size(0.9f)
        .AlphaOverLife(0.5f, 1, 0.6f).Shaped("Level/Tile/pad_halo").Flat().Attached();
}
