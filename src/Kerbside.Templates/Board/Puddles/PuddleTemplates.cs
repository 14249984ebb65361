/*
 * Builds two puddles from shared helpers for pools, splashes, triggers and tyre trails. In the
 * goo, a car detector calls TileGooPuddle, whose platform animator pulls the holder under and
 * reports back through OnFallDown and OnFullDive. The oil has only an entry callback and a fire
 * node, which TileOilPuddle is given. Trails and passing effects are handed over as factories, so
 * they are built on demand.
 */
namespace Kerbside.Templates.Board.Puddles;

/// <summary>Thick violet goo that bubbles, and a black slick of oil that burns.</summary>
static class PuddleTemplates
{
    const float SinkSeconds = 1.3f, UnderSeconds = 0.85f;

    static readonly Color Goo = Color.Hex(0xb455d6), Oil = Color.Hex(0x26243a);
    static readonly Color Ember = Color.Hex(0xf2552c), Flame = Color.Hex(0xffa52e), FlameCore = Color.Hex(0xffe98a);

    static readonly Mesh GooPool = Shapes.Merge(
        Pool(0.39f, 0.03f, lobes: 5).Painted(Goo.Darker(0.2f), Goo),
        Pool(0.24f, 0.004f, lobes: 3).At(0, 0.029f, 0).Painted(Goo.Darker(0.25f)),
        Splashes(0.03f).Painted(Goo));

    /// <summary>
    /// Its radius is 1, so the scale that Boil gives it is the bubble's radius on the tile.
    /// </summary>
    static readonly Mesh Bubble = Shapes.Dome(1, 10).Painted(Goo, Goo.Lighter(0.5f));

    /// <summary>
    /// The sheen's rings are 0.035 wide and their radii 0.035 apart, so the three colours touch
    /// without overlapping.
    /// </summary>
    static readonly Mesh Slick = Shapes.Merge(
        Pool(0.39f, 0.01f, lobes: 4).Painted(Oil),
        Splashes(0.01f).Painted(Oil),
        Sheen(0.22f, 0x6a5aa8), Sheen(0.185f, 0x3f8fa0), Sheen(0.15f, 0x9c8f5a));

    static readonly Mesh Tongue = Shapes.Lathe(7, (0.05f, 0), (0.105f, 0.07f), (0.09f, 0.15f), (0.04f, 0.25f), (0, 0.36f))
        .Painted(point => point.Y < 0.1f ? Color.Lerp(FlameCore, Flame, point.Y / 0.2f) : Color.Lerp(Flame, Ember, point.Y / 0.3f));

    [Template("Level/Tile/GooPuddle")]
    static Node GooPuddle()
    {
        // The three phases differ so that the bubbles do not burst together.
        var surface = Node.Of("Goo", Boil(-0.14f, 0.12f, 0.085f, 0), Boil(0.17f, 0.02f, 0.065f, 0.35f), Boil(-0.02f, -0.18f, 0.075f, 0.65f))
            .With(new MeshRenderer(GooPool, Material.Paint()));
        var holder = Node.Of("Holder");
        var root = Node.Of("GooPuddle", surface, holder, Handles.ForEditor()).PopsIn(out var pop);
        var puddle = new TileGooPuddle
        {
            animator = pop,
            gooSprite = surface,
            carHolder = holder,
            platformAnimator = Platform(holder),
            collider = Trigger(),
            spotSrc = new(() => Trail(Goo)),
            splashFXSrc = new(() =>
                Passing(new ParticleSystem().Burst(22).FromRing(0.2f).Speed(1.2f, 2.2f).Cone(35).Gravity(7).Life(0.5f, 0.65f))),
            bubblesFXSrc = new(() =>
                Passing(new ParticleSystem().Rate(18).Lasting(0.7f).FromBox(0.4f, 0, 0.4f).Speed(0.4f, 0.7f).Life(0.6f))),
        };
        // The platform is built inside the puddle's initialiser, before there is a puddle to call,
        // so its events can be joined only here.
        puddle.platformAnimator.OnFallDown += puddle.OnFallComplete;
        puddle.platformAnimator.OnFullDive += puddle.OnDiveComplete;
        return root.Holding(puddle.collider.With(new CarDetector { OnCarEntered = puddle.OnCarEnter, OnCarExited = puddle.OnCarExit }))
            .With(puddle);
    }

    [Template("Level/Tile/OilPuddle")]
    static Node OilPuddle()
    {
        var root = Node.Of("OilPuddle", Handles.ForEditor()).With(new MeshRenderer(Slick, Material.Paint())).PopsIn(out var pop);
        var puddle = new TileOilPuddle { animator = pop, fire = Fire(), spotSrc = new(() => Trail(Oil)) };
        return root.Holding(puddle.fire, Trigger().With(new CarDetector { OnCarEntered = puddle.OnCarEnter })).With(puddle);
    }

    /// <summary>The goo holds the vehicle for a moment, and then gulps it down.</summary>
    static FallingPlatformAnimator Platform(Node holder)
    {
        const string Idle = FallingPlatformAnimator.Idle, Fall = FallingPlatformAnimator.Fall;

        var platform = new FallingPlatformAnimator { animator = new() };
        // The holder dips, bobs up a little and then goes down. FallAction comes at 0.85 s,
        // partway through the long pull, when the holder is at about -0.26; DiveAction waits for
        // the end, at 1.3 s and -1.
        var sinking = Clip.Once(SinkSeconds)
            .Y(holder, (0, 0), (0.25f, -0.08f, Ease.OutQuad), (0.45f, -0.05f, Ease.InOutSine), (1, -0.45f, Ease.InQuad), (SinkSeconds, -1))
            .At(UnderSeconds, platform.FallAction).AtEnd(platform.DiveAction);
        // Idle is a clip of no length that puts the holder back at 0, ready for the next vehicle.
        platform.animator.State(Idle, Clip.Once(0).Y(holder, (0, 0))).State(Fall, sinking).When(Idle, Fall, Fall).Then(Fall, Idle);
        holder.With(platform.animator, platform);
        return platform;
    }

    static Node Fire()
    {
        const int Tongues = 6;

        var fire = Node.Of("Fire",
                Node.Of("Glow").At(0, 0.015f, 0).With(new SpriteRenderer(Texture.Glow, 1.05f) { Color = Ember.WithAlpha(0.75f) }),
                Node.Of("Sparks").At(0, 0.25f, 0).With(new ParticleSystem().Rate(9).FromBox(0.4f, 0, 0.4f).Speed(0.4f, 0.7f).Cone(15)
                    .Life(0.4f, 0.7f).Size(0.03f, 0.06f).SizeOverLife(1, 0.8f, 0).Colors(Flame, FlameCore)))
            .Tagged(Tags.Wall).With(new BoxCollider(0.5f, 0.3f, 0.5f) { Center = new(0, 0.15f, 0) });
        var flicker = Clip.Loop(1);
        for (var i = 0; i < Tongues; i++)
        {
            // Tongue 0 is the big one in the middle. The other five stand round it, 360 / 5 = 72
            // degrees apart. These locals are new on each pass, so each lambda below keeps its
            // own, whereas a captured i would be shared by all of them.
            var (size, phase) = (i == 0 ? 1.3f : 0.75f + 0.2f * Noise.Hash(i, 0), 2.4f * i);
            var place = i == 0 ? Vector3.Zero : Vector3.Transform(new(0, 0, 0.21f), Rotations.Yaw(360f * i / (Tongues - 1)));
            fire.Holding(Node.Of("Tongue").At(place).Scaled(size).With(new MeshRenderer(Tongue, Material.Lamp())).As(out var tongue));
            flicker.Drive(time =>
            {
                // Three and two whole waves fit in the clip's one second, so the loop closes
                // without a jump. A fractional number would make the flames twitch once a second.
                var (stretch, sway) = (MathF.Sin(3 * MathF.Tau * time + phase), MathF.Sin(2 * MathF.Tau * time + 2 * phase));
                // As a flame grows taller it gets narrower: at full stretch it is 1.2 times its
                // height and 0.92 times its width.
                tongue.Scaled(size * (1 - 0.08f * stretch), size * (1 + 0.2f * stretch), size).Turned(roll: 9 * sway);
            });
        }
        return fire.With(Animator.Playing(flicker));
    }

    /// <summary>A bubble that swells and bursts, again and again.</summary>
    static Node Boil(float x, float z, float radius, float phase)
    {
        var bubble = Node.Of("Bubble").At(x, 0.028f, z).Scaled(radius).With(new MeshRenderer(Bubble, Material.Paint()));
        // The bubble swells for 2.1 s and collapses in the last 0.1 s, ending at the scale it
        // starts from, so the loop has no seam.
        var animator = Animator.Playing(Clip.Loop(2.2f).Scale(bubble, (0, 0.01f), (2.1f, radius, Ease.OutCubic), (2.2f, 0.01f)), "Phase");
        animator.SetFloat("Phase", phase);
        return bubble.With(animator);
    }

    static Node Trail(Color color)
    {
        var tracks = Node.Of("Tracks").At(0, 0, 0.66f)
            .With(new("Level/Tile/tyre_tracks", 0.42f) { Color = color, SortingOrder = -2 }, out SpriteRenderer decal);
        return Node.Of("Trail", tracks).With(new GooSpot { renderer = decal });
    }

    static Node Passing(ParticleSystem drops)
    {
        var effect = Node.Of("Drops").At(0, 0.04f, 0)
            .With(drops.Size(0.06f, 0.11f).SizeOverLife(0.6f, 1, 0.5f).Colors(Goo, Goo.Lighter(0.4f)));
        // The clip moves nothing and serves as a timer that removes the effect. It must outlast
        // the drops: the bubbles are emitted for 0.7 s and live 0.6 s, 1.3 s in all, which fits in
        // 1.5 s.
        return effect.With(Animator.Playing(Clip.Once(1.5f).AtEnd(effect.Destroy)));
    }

    /// <summary>Small, so that a vehicle is on this tile's segment of its route by then: the trail goes by that.</summary>
    static Node Trigger() => Node.Of("Trigger").With(new BoxCollider(0.2f, 0.3f, 0.2f) { Center = new(0, 0.15f, 0), IsTrigger = true });

    static Mesh Pool(float radius, float depth, int lobes)
    {
        const int Points = 30;

        // The first wave gives the shore its lobes and the second makes them uneven. Lobes must be
        // whole for the outline to meet itself. The radius stays within 13 percent of the one
        // asked for, so 0.39 reaches 0.441 at most.
        var shore = Outlines.Circle(radius, Points).Select((point, i) =>
            point * (1 + 0.09f * MathF.Sin(lobes * MathF.Tau * i / Points) + 0.04f * MathF.Sin(2 * MathF.Tau * i / Points + 1)));
        return Shapes.Extrusion([.. shore], depth, bevel: depth * 0.7f).Standing();
    }

    /// <summary>
    /// Flattens the drops to suit the pool: a depth of 0.03 scales heights by 0.75, and 0.01 by
    /// 0.25.
    /// </summary>
    static Mesh Splashes(float depth) => Shapes.Merge(
        Shapes.Dome(0.05f, 8).At(0.36f, 0, -0.34f), Shapes.Dome(0.035f, 8).At(-0.38f, 0, -0.31f), Shapes.Dome(0.04f, 8).At(0.33f, 0, 0.38f))
        .Scaled(1, depth / 0.04f, 1);

    /// <summary>
    /// Lies at 0.012, just over the slick's depth of 0.01, so that the oil does not hide it.
    /// </summary>
    static Mesh Sheen(float radius, int color) =>
        Shapes.Ring(radius, radius + 0.035f, 10, sweep: 130).Turned(yaw: -110).At(0.02f, 0.012f, -0.01f).Painted(Color.Hex(color));
}
