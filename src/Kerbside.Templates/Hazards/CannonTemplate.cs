/*
 * Builds the cannon, its ball and the animator that times a shot. Cannon makes the nodes and gives
 * DecorCannon sources for the ball and the muzzle flash. Drill puts a CannonAnimator on the
 * barrel, and its clips call LoadComplete, ShootAction and ShootComplete at set moments. Loading
 * has to come before firing, since the Firing state is reached from Loading only.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A cannon on a wooden carriage. It rears up to be loaded, and its fuse burns while it waits to fire.</summary>
static class CannonTemplate
{
    const float LoadSeconds = 1.25f, ShootSeconds = 0.7f, ShotSecond = 0.3f;
    const float BarrelHeight = 0.25f, BallRadius = 0.1f;

    static readonly Mesh Carriage = Shapes.Merge(
        Foot(),
        Block(0.3f, 0.12f, 0.44f, Wood, 0.06f).At(0, 0, -0.05f),
        Shapes.Merge(Shapes.Cylinder(0.15f, 0.06f, 0.015f).Painted(0xa8583c), Shapes.Cylinder(0.05f, 0.09f, sides: 6).Painted(Brass))
            .Sideways().At(0.21f, 0.2f, 0).MirroredX());

    /// <summary>
    /// Modelled upright and laid down at the end, which turns y into z and z into -y. The brass
    /// mouth at y = 0.42 thus ends at z = 0.42, where the muzzle node stands, and the cord's tip at
    /// (0, -0.22, -0.25) comes to (0, 0.25, -0.22), where the fuse's sparks are put.
    /// </summary>
    static readonly Mesh Barrel = Shapes.Merge(
        Shapes.Lathe(12, (0, -0.3f), (0.11f, -0.27f), (0.165f, -0.16f), (0.16f, 0), (0.12f, 0.36f)).Painted(0x4a5070),
        Shapes.Lathe(12, (0.12f, 0.32f), (0.15f, 0.34f), (0.15f, 0.41f), (0.105f, 0.42f)).Painted(Brass),
        Shapes.Disc(0.11f, 12).At(0, 0.415f, 0).Painted(Dark),
        Shapes.Cylinder(0.168f, 0.04f).At(0, -0.02f, 0).Painted(Brass),
        Shapes.Rod(0.014f, new(0, -0.17f, -0.14f), new(0, -0.22f, -0.25f), 4).Painted(Cream)).Lying();

    /// <summary>
    /// Drawn slightly larger than the ball's collider, with a radius of 0.115 against 0.1.
    /// </summary>
    static readonly Mesh Shot = Shapes.Sphere(BallRadius + 0.015f, 10).Painted(Dark);

    [Template(Folder + "Common/Cannon")]
    static Node Cannon()
    {
        var fuse = Emitter(Sparks(Paints.Warning).Rate(30).Speed(0.4f, 1).Life(0.15f, 0.3f)).At(0, 0.25f, -0.22f).Inactive();
        var barrel = Part("Barrel", Barrel).Holding(fuse);
        var muzzle = Node.Of("Muzzle").At(0, BarrelHeight - 0.02f, 0.42f);
        var root = Root(DecorKind.Cannon, Part("Carriage", Carriage), Node.Of("Mount", barrel).At(0, BarrelHeight, 0), muzzle);
        return root.With(new DecorCannon
        {
            ballSource = new(CannonBall),
            ballParent = root,
            ballSpawnPoint = muzzle,
            cannonAnimator = Drill(barrel, fuse),
            fxSource = new(() => Passing("Flash", 1, Flash(Paints.Warning, 1), Smoke(8, Paints.Kerb)).Turned(pitch: 80), muzzle),
        });
    }

    static Node CannonBall()
    {
        var body = new RigidBody { IsCarried = true, UseGravity = false, Mass = 0.3f, Drag = 1 };
        var trail = new ParticleSystem().Rate(24).Life(0.4f).Speed(0).Size(0.14f).SizeOverLife(1, 0.2f).AlphaOverLife(0.7f, 0)
            .Tint(Paints.Kerb);
        var ball = new CannonBall { body = body };
        ball.OnHit += _ => trail.Stop();
        return Node.Of("Ball", Emitter(trail)).With(new MeshRenderer(Shot, Material.Paint()), new SphereCollider(BallRadius), body, ball);
    }

    static CannonAnimator Drill(Node barrel, Node fuse)
    {
        var events = new CannonAnimator { animator = new() };
        // The barrel is held at -50 degrees from 0.4 to 0.75 seconds and is level again at 1.25,
        // when the fuse is lit and LoadComplete is called.
        var loading = Clip.Once(LoadSeconds)
            .Pitch(barrel, (0, 0), (0.4f, -50, Ease.OutBack), (0.75f, -50), (LoadSeconds, 0, Ease.OutBounce))
            .Active(fuse, (0, false), (LoadSeconds, true)).AtEnd(events.LoadComplete);
        // The barrel squats until 0.25 seconds and springs long at 0.3. At that moment the fuse
        // goes out and ShootAction is called; the recoil reaches -0.14 at 0.38, and ShootComplete
        // follows at 0.7.
        var firing = Clip.Once(ShootSeconds)
            .Stretch(barrel, (0, Vector3.One), (ShotSecond - 0.05f, new(1.3f, 1.3f, 0.78f), Ease.OutQuad),
                (ShotSecond, new(0.9f, 0.9f, 1.15f)),
                (ShootSeconds, Vector3.One, Ease.OutBack))
            .Z(barrel, (ShotSecond, 0), (ShotSecond + 0.08f, -0.14f, Ease.OutQuad), (ShootSeconds, 0, Ease.InOutQuad))
            .Active(fuse, (0, true), (ShotSecond, false)).At(ShotSecond, events.ShootAction).AtEnd(events.ShootComplete);
        // Load works from any state, so the next round can start straight from Firing without a
        // way back to Empty.
        events.animator.State("Empty").State("Loading", loading).State("Firing", firing)
            .OnTrigger(Animator.Any, "Loading", nameof(CannonAnimator.Load)).OnTrigger("Loading", "Firing", nameof(CannonAnimator.Shoot));
        barrel.With(events.animator, events);
        return events;
    }
}
