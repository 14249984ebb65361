/*
 * Builds three hammers round one kind of mechanism, with a Looks record supplying the stand, the
 * sound and the head. Build gives the head and two cogs to a HammerMechanism, and gives
 * DecorHammer that mechanism, the point of impact and the Blow effect. Heads are modelled along +z
 * from the axle with their weight about one unit out, which the collider and the Target node rely
 * on.
 */
using static Kerbside.Templates.Hazards.HazardParts;
using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>A mallet, a lollipop or the reaper's scythe on a geared stand. Its head comes down on the middle of the next tile.</summary>
static class HammerTemplate
{
    const float AxleHeight = 0.25f, RestAngle = 65;
    const int Bone = 0xece6d8, Shroud = 0x3d3560;

    static readonly Mesh Cheeks = Shapes.Merge(
        Shapes.SideView(Outlines.Of((-0.26f, 0.05f), (0.2f, 0.05f), (0.07f, 0.33f), (-0.09f, 0.33f)), 0.06f, 0.012f).At(0.11f, 0, 0)
            .MirroredX(),
        Shapes.Rod(0.03f, new(-0.2f, AxleHeight, 0), new(0.2f, AxleHeight, 0)));

    /// <summary>
    /// Build sets the centres of these two 0.216 apart, less than the 0.28 that their outer radii
    /// of 0.125 and 0.155 add up to, so the teeth reach into each other.
    /// </summary>
    static readonly Mesh SmallCog = Cog(0.11f, 7), BigCog = Cog(0.14f, 9);

    static readonly Looks Mallet = new(Shapes.Merge(Foot(), Cheeks.Painted(Iron)), SoundFX.Game_Hammer, Prop(
        Shapes.Rod(0.04f, new(0, 0, -0.1f), Vector3.UnitZ, 8).Painted(Wood), Banded(0.05f, 0.16f, 0.46f, 3, Dark, Amber),
        Shapes.Cylinder(0.2f, 0.36f).At(0, 0, 1).Painted(Orange),
        Shapes.Cylinder(0.225f, 0.09f, 0.025f).At(0, 0, 1).Row(2, new(0, 0.39f, 0)).Painted(Chrome)));

    /// <summary>
    /// The yaw grows with height by 110 degrees a unit, so the wedges are twisted from -33 degrees
    /// at the bottom of the 0.3 sphere to 33 at the top, which makes the swirl. The twist comes
    /// before the flattening, which would otherwise weaken it.
    /// </summary>
    static readonly Looks Lollipop = new(Shapes.Merge(CandyFoot(), Cheeks.Painted(0x8d6048)), SoundFX.Game_Hammer, Prop(
        Banded(0.035f, -0.1f, 0.8f, 6, Cream, 0x8fd8cb),
        Shapes.Sphere(0.3f, 16).InWedges(8, Pink).Deformed(point => Rotations.Yaw(point.Y * 110).Rotate(point)).Scaled(1, 0.8f, 1)
            .At(0, 0, 1),
        Shapes.Cone(0, 0.06f, 0.13f, sides: 5).Sideways().At(0.08f, 0, 0.66f).MirroredX().Painted(0xc9a8f0)));

    /// <summary>
    /// The reaper is merged into the stand and not into the head, so it stays still while the
    /// scythe swings.
    /// </summary>
    static readonly Looks Scythe = new(
        Shapes.Merge(Foot(Orange, Dark, Shroud), Cheeks.Painted(Shroud), Reaper().At(-0.27f, 0.05f, -0.1f)), SoundFX.Game_ScytheSwing, Prop(
                Shapes.Rod(0.036f, new(0, 0, -0.1f), Vector3.UnitZ).Painted(0x8d6048),
                Shapes.Plate(Outlines.Of((-0.1f, 0.08f), (0.18f, 0.12f), (0.36f, 0.02f), (0.45f, -0.24f), (0.27f, -0.09f),
                    (0.1f, -0.07f), (-0.1f, -0.09f)), 0.03f, 0.01f)
                    .Turned(pitch: 55).At(0, -0.06f, 1.08f).Painted(Chrome),
                Ball(0.19f, Bone, 0, 0.02f, 0.98f), Block(0.2f, 0.14f, 0.14f, Bone, -0.07f).At(0, 0, 0.8f))
            .Lit(Shapes.Sphere(0.05f, 6).At(0.075f, 0, 0.93f).MirroredX().Row(2, new(0, 0.28f, 0)).At(0, 0.02f, 0).Painted(0x8be06a)));

    sealed record Looks(Mesh Stand, string Sound, Prop Head);

    [Template(Folder + "Common/Hammer")]
    static Node Common() => Build(Mallet);

    [Template(Folder + "CandyLand/Hammer")]
    static Node CandyLand() => Build(Lollipop);

    [Template(Folder + "Halloween/Hammer")]
    static Node Halloween() => Build(Scythe);

    static Node Build(Looks looks)
    {
        // The head is built unturned, lying along +z over the target, and RestAngle goes to the
        // mechanism separately. The box is centred one unit out on the same node, so the collider
        // goes with the head as the node turns.
        var mechanism = new HammerMechanism
        {
            hammer = Part("Mallet", looks.Head).At(0, AxleHeight, 0).Tagged(Tags.Wall)
                .With(new RigidBody { IsKinematic = true }, new BoxCollider(0.42f, 0.42f, 0.42f) { Center = Vector3.UnitZ }),
            smallCog = Part("SmallCog", SmallCog).At(0.18f, AxleHeight, 0),
            bigCog = Part("BigCog", BigCog).At(0.18f, 0.2f, -0.21f),
            angle = RestAngle,
        };
        var target = Node.Of("Target").At(0, 0.02f, 1);
        // The out argument assigns the caption here, before DecorHammerOverlay takes it below.
        var overlay = Node.Of("Overlay", Node.Of("Caption").At(0, 0.4f, -0.15f)
            .With(new("2/2", 0.36f) { Outline = 0.14f, IsAlwaysInFront = true }, out WorldText caption));
        return Root(DecorKind.Hammer, Part("Stand", looks.Stand), mechanism.hammer, mechanism.smallCog, mechanism.bigCog, target,
                overlay.With(new DecorHammerOverlay { caption = caption }))
            .AsBoosterTarget(Tags.Hammer)
            .With(mechanism, new DecorHammer
            {
                hammerMechanism = mechanism,
                fxContainer = target,
                fxPrefab = new(Blow),
                soundFx = looks.Sound
            });
    }

    /// <summary>
    /// Tips stand 0.015 beyond the given radius and gaps 0.03 inside it, so a radius of 0.11 gives
    /// 0.125 and 0.08.
    /// </summary>
    static Mesh Cog(float radius, int teeth) =>
        Shapes.Extrusion(Outlines.Star(radius + 0.015f, radius - 0.03f, teeth), 0.05f).Sideways().Painted(Brass);

    static Mesh Reaper() => Shapes.Merge(
        Shapes.Lathe(8, (0.12f, 0), (0.07f, 0.26f), (0.1f, 0.33f), (0.07f, 0.42f), (0, 0.5f)).Painted(Dark),
        Shapes.Sphere(0.065f, 6).At(0, 0.34f, 0.045f).MirroredZ().Painted(Bone));

    /// <summary>
    /// The ring is a single flat particle, which grows from 0.4 × 1.3 = 0.52 to 1.3 while it fades
    /// out within 0.35 seconds.
    /// </summary>
    static Node Blow() => Passing("Blow", 1,
        Smoke(12, Paints.Kerb).FromRing(0.3f).Cone(89),
        Sparks(Paints.Warning).Burst(10).FromRing(0.22f),
        new ParticleSystem().Burst(1).Life(0.35f).Speed(0).Size(1.3f).Flat().Shaped("Level/Walls/touch_ring").SizeOverLife(0.4f, 1)
            .AlphaOverLife(1, 0));
}
