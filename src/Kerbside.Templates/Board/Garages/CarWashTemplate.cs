/*
 * Builds the car wash tile and the animation of its brushes. CarWash places four brushes on a
 * ring, and Scrub turns them into one clip that the animator plays forwards or reversed. The end
 * of either clip calls the relay, whose events are passed on to TileCarWash, so the tile learns
 * that a wash is over only through that chain. Suds supplies the particles, and BayParts the
 * floor, the place marks and the blocker.
 */
using static Kerbside.Templates.Board.Garages.BayParts;

namespace Kerbside.Templates.Board.Garages;

/// <summary>Four striped brushes on a wet floor, under an arch of suds. They close in on a car and circle it.</summary>
static class CarWashTemplate
{
    const float ArchHeight = 0.46f, ApproachSeconds = 0.5f;

    static readonly Color Water = Color.Hex(0x8fd6ee), Foam = Color.Hex(0xf6fcff);

    static readonly Mesh Tuft = Shapes.Extrusion(Outlines.Star(0.092f, 0.066f, 7), 0.062f);
    /// <summary>
    /// The tufts are 0.062 thick and stand 0.124 apart, twice that, which leaves room for a pale
    /// one between them.
    /// </summary>
    static readonly Mesh Bristles = Shapes.Merge(Tuft.At(0, 0.075f, 0), Tuft.At(0, 0.199f, 0), Shapes.Dome(0.05f, 6).At(0, 0.29f, 0));
    static readonly Mesh PaleBristles = Tuft.Turned(yaw: 25).At(0, 0.199f, 0).Row(2, new(0, 0.124f, 0)).Painted(Foam);

    /// <summary>
    /// Only the right half of the pipe is drawn, ending at x = 0, and mirroring completes the arch.
    /// </summary>
    static readonly Mesh Arch = Shapes.Merge(
        Shapes.Tube(0.022f, [new(0.46f, 0, 0), new(0.46f, ArchHeight - 0.08f, 0), new(0.39f, ArchHeight, 0), new(0, ArchHeight, 0)])
            .MirroredX().Painted(Paints.Chrome),
        Shapes.Sphere(0.085f, 8).At(0, ArchHeight + 0.03f, 0).Painted(Water, Foam),
        Shapes.Sphere(0.062f, 8).At(0.115f, ArchHeight + 0.01f, 0).MirroredX().Painted(Water, Foam),
        Shapes.Sphere(0.04f, 6).At(0.205f, ArchHeight + 0.005f, 0).MirroredX().Painted(Water, Foam)).At(0, 0, 0.3f);

    [Template("Level/Tile/CarWash")]
    static Node CarWash()
    {
        // Held in an array because the ring, the clip and the tile's meshRenderers must all refer
        // to the same four nodes.
        Node[] brushes = [.. Enumerable.Range(0, 4).Select(_ => Brush())];
        // Each brush stands at the same corner of its own arm; turning the arms by 0, 90, 180 and
        // 270 degrees spreads them over the four corners.
        var ring = Node.Of("Brushes", brushes.Select((brush, i) => Node.Of("Arm", brush).Turned(yaw: 90 * i)));
        // Needed before the clips, which call it at their end, while the tile itself can be made
        // only after the animator. The events joined below close that loop.
        var relay = new TileCarWashWashingAnimator();
        var scrub = Scrub(ring, brushes);
        var clips = new Animator().State(TileCarWash.Idle)
            .State("Backwards", scrub.Reversed().AtEnd(relay.InverseWashingComplete))
            .State("Forwards", scrub.AtEnd(relay.WashingComplete))
            .When(TileCarWash.Idle, "Forwards", TileCarWash.Washing).Then("Forwards", TileCarWash.Idle)
            .When(TileCarWash.Idle, "Backwards", TileCarWash.InverseWashing).Then("Backwards", TileCarWash.Idle);

        var root = Node.Of("CarWash",
                Floor("wash"),
                Places(out var one, out var two, out var any).As(out var places),
                Node.Of("Machine", ring.With(clips, relay)).With(new MeshRenderer(Arch), new Shadow()),
                Suds(out var suds),
                Blocker().As(out var blocker),
                Handles.ForEditor())
            .PopsIn(out var pop);
        var wash = new TileCarWash
        {
            animator = pop,
            oneDirectionPlace = one,
            twoDirectionsPlace = two,
            anyDirectionPlace = any,
            placesContainer = places,
            collider = blocker,
            meshRenderers = Array.ConvertAll(brushes, brush => brush.Get<MeshRenderer>()),
            washingAnimator = clips,
            washingParticles = suds,
        };
        relay.OnWashingComplete += wash.OnWashingComplete;
        relay.OnInverseWashingComplete += wash.OnInverseWashingComplete;
        return root.With(wash);
    }

    static Node Brush() => Node.Of("Brush").At(Corner, 0, Corner)
        .With(new MeshRenderer((Bristles, Material.Matt(Water)), (PaleBristles, Material.Matt())));

    /// <summary>
    /// The duration is read once, when the tile is built, and must be more than 1 second for the
    /// approach to end before the retreat begins. With 3 seconds, the brushes close in by 0.5,
    /// circle until 2.5 and are back in their corners at 3.
    /// </summary>
    static Clip Scrub(Node ring, Node[] brushes)
    {
        var (length, leaving) = (GameSettings.carWashDuration, GameSettings.carWashDuration - ApproachSeconds);
        Vector3 apart = new(Corner, 0, Corner), close = new(0.25f, 0, 0.25f);
        // Two full turns, so the ring ends as it began and nothing jumps on the return to idle. It
        // waits for the approach to finish, as the brushes would otherwise circle while still
        // moving in.
        var clip = Clip.Once(length).Yaw(ring, (ApproachSeconds, 0), (leaving, 720, Ease.InOutSine));
        foreach (var brush in brushes)
        {
            clip.Position(brush, (0, apart), (ApproachSeconds, close, Ease.InOutQuad), (leaving, close), (length, apart, Ease.InOutQuad))
                .Scale(brush, (0, 1), (ApproachSeconds, 1.2f), (leaving, 1.2f), (length, 1))
                .Yaw(brush, (0, 0), (length, -2880, Ease.InOutSine));
        }
        return clip;
    }

    /// <summary>
    /// Only the outer foam system is handed out; the drops hang beneath it as a child.
    /// </summary>
    static Node Suds(out ParticleSystem foam) => Node.Of("Suds",
            Node.Of("Drops").With(new ParticleSystem().Idle().Rate(45).FromRing(0.28f).Life(0.35f, 0.5f).Speed(1, 1.7f).Cone(45).Gravity(7)
                .Size(0.025f, 0.04f).Streak(0.04f).Tint(Water)))
        .At(0, 0.24f, 0)
        .With(new ParticleSystem().Idle().Rate(34).FromBox(0.46f, 0.12f, 0.46f).Life(0.5f, 0.9f).Speed(0.1f, 0.35f).Cone(70)
            .Size(0.09f, 0.19f).SizeOverLife(0.3f, 1, 1, 0.2f).Colors(Foam, Foam, Water.Lighter(0.55f)), out foam);
}
