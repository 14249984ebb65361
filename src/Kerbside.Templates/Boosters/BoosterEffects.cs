/*
 * Builds short effects out of particle systems and, for the closed railroad, an animated sign.
 * Part gives each particle system a node of its own, so that it can be placed and turned
 * separately, and Effect gathers the parts under a root whose clip destroys it at the end. The
 * seconds given to Effect must outlast the last particle, or it is cut off in view. The meshes and
 * colours are shared by the effects.
 */
namespace Kerbside.Templates.Boosters;

/// <summary>What a booster shows on the board. Each effect removes itself when it is over.</summary>
static class BoosterEffects
{
    static readonly Color Water = Color.Hex(0xbfe8ff), Spark = Color.Hex(0x8fe3ff);
    static readonly Color[] Rainbow = [Color.Hex(0xff8f85), Color.Hex(0xffdb66), Color.Hex(0x86e57f), Color.Hex(0x74c6fb)];
    static readonly Mesh Star = Shapes.Plate(Outlines.Star(0.6f, 0.3f), 0.1f);
    static readonly Mesh Ball = Shapes.Sphere(0.5f, 10);

    /// <summary>
    /// The roll of 174 turns the upward stream over, 6 degrees off plumb. A drop covers 7 * 0.42 =
    /// 2.94 in its life, so from a height of 3 it dies just above the road, where the flat rings
    /// spread.
    /// </summary>
    [Template(BoosterEffect.Folder + "Booster_WashCar")]
    static Node Rain() => Effect(2.6f,
        Part(new ParticleSystem().Rate(260).Lasting(1.5f).FromBox(9, 0, 12).Life(0.42f).Speed(7).Cone(2).Size(0.025f, 0.035f).Streak(0.05f)
            .AlphaOverLife(0, 0.9f, 0.9f).Tint(Water)).At(0, 3, 0).Turned(roll: 174),
        Part(new ParticleSystem().Rate(90).Lasting(1.8f).FromBox(9, 0, 12).Life(0.35f).Speed(0).Size(0.2f, 0.32f).Flat()
            .SizeOverLife(0.2f, 1).AlphaOverLife(0.8f, 0).Tint(Water)).At(0, 0.02f, 0));

    [Template(BoosterEffect.Folder + "Booster_TileAnyColor")]
    static Node Sparkle() => Effect(1.4f,
        Flash(1.5f, Paints.Headlamp).At(0, 0.1f, 0),
        Part(new ParticleSystem().Burst(16).FromRing(0.36f).Life(0.7f, 1.2f).Speed(1.2f, 2.4f).Cone(18).Drag(2.2f).Size(0.13f, 0.22f)
            .Tumble(320).SizeOverLife(0.3f, 1, 1, 0).Shaped(Star).Colors(Rainbow)));

    /// <summary>
    /// Negative gravity lets the balls drift upwards, and the strong drag soon stops their first
    /// burst outwards.
    /// </summary>
    [Template(BoosterEffect.Folder + "Booster_RemoveRoller")]
    static Node Puff() => Effect(1.2f,
        Part(new ParticleSystem().Burst(14).FromBox(0.4f, 0.4f, 0.4f).Life(0.5f, 0.85f).Speed(0.8f, 1.8f).Cone(150).Drag(4).Gravity(-0.6f)
            .Size(0.3f, 0.5f).SizeOverLife(0.5f, 1, 0.8f, 0).Shaped(Ball).Colors(Paints.Cream, Paints.Chrome)),
        Stars(6));

    /// <summary>
    /// Sparks come in three bursts. The last starts at 0.55 seconds and its sparks live 0.55 at
    /// most, so all are gone by 1.1, before the effect ends at 1.4.
    /// </summary>
    [Template(BoosterEffect.Folder + "Booster_OpenGates")]
    static Node ShortCircuit() => Effect(1.4f,
        Flash(1.2f, Spark).At(0, 0.25f, 0),
        Part(new ParticleSystem().Burst(14).Burst(10, at: 0.25f).Burst(8, at: 0.55f).FromBox(0.85f, 0.05f, 0.05f).Life(0.3f, 0.55f)
            .Speed(1.6f, 3.2f).Cone(70).Gravity(7).Size(0.035f, 0.055f).Streak(0.06f).SizeOverLife(1, 1, 0)
            .Colors(Spark, Paints.Headlamp, Paints.Warning)).At(0, 0.25f, 0));

    /// <summary>The sign of a closed line jumps up over the crossing.</summary>
    [Template(BoosterEffect.Folder + "Booster_CloseRailroad")]
    static Node ClosedSign()
    {
        var sign = Node.Of("Sign").At(0, 0.7f, 0).Turned(pitch: -35).With(new SpriteRenderer(EffectKind.CloseRailroad.GetIcon(), 0.9f));
        // The sign overshoots as it grows, holds full size from 0.35 to 1.3 seconds and shrinks to
        // nothing. The effect takes this clip's length, so it is removed just as the sign
        // vanishes.
        var jump = Clip.Once(1.6f).Scale(sign, (0, 0), (0.35f, 1, Ease.OutBack), (1.3f, 1), (1.6f, 0, Ease.InBack));
        return Effect(jump.Length, sign.With(Animator.Playing(jump)), Stars(8));
    }

    /// <summary>
    /// A single particle without speed, which swells to its full size and shrinks away in 0.4
    /// seconds.
    /// </summary>
    static Node Flash(float size, Color color) =>
        Part(new ParticleSystem().Burst(1).Life(0.4f).Speed(0).Size(size).SizeOverLife(0.4f, 1, 0).Tint(color).Glowing());

    /// <summary>
    /// A star lives up to one second, so the calling effect has to last at least that long; the two
    /// callers last 1.2 and 1.6.
    /// </summary>
    static Node Stars(int count) => Part(new ParticleSystem().Burst(count).Life(0.6f, 1).Speed(2, 3).Cone(55).Gravity(5).Size(0.14f, 0.2f)
        .Tumble(400).SizeOverLife(0.4f, 1, 1, 0).Shaped(Star).Tint(Paints.Warning));

    static Node Part(ParticleSystem particles) => Node.Of("Particles").With(particles);

    static Node Effect(float seconds, params Node[] parts)
    {
        // The root is made before its clip because the clip's end calls Destroy on that very node,
        // which takes all the parts with it.
        var effect = Node.Of("BoosterEffect", parts);
        return effect.With(Animator.Playing(Clip.Once(seconds).AtEnd(effect.Destroy)));
    }
}
