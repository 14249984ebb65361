/*
 * Builds an effect that removes itself: four particle systems, one for each ingredient, burst
 * under a common root, and an animator on that root serves as the timer that destroys it.
 */
namespace Kerbside.Templates.Cars;

/// <summary>A flash, sparks, stars and a puff of dust. A crash makes one at each point of contact.</summary>
static class CrashEffect
{
    /// <summary>
    /// Outlasts the longest particle life, 0.9, by 0.3. A longer life needs a longer time here, or
    /// its particles vanish with the node while still in view.
    /// </summary>
    const float Seconds = 1.2f;

    static readonly Mesh Star = Shapes.Plate(Outlines.Star(0.6f, 0.3f), 0.1f);

    [Template("Level/Effects/CrashEffect")]
    static Node Build()
    {
        var effect = Node.Of("CrashEffect",
            Part(new ParticleSystem().Burst(1).Life(0.2f).Speed(0).Size(0.7f).SizeOverLife(0.5f, 1, 0).Tint(Paints.Warning).Glowing()),
            Part(new ParticleSystem().Burst(9).Life(0.3f, 0.55f).Speed(1.8f, 3.6f).Cone(85).Gravity(7).Size(0.03f, 0.045f).Streak(0.06f)
                .SizeOverLife(1, 1, 0).Colors(Paints.Warning, Paints.Headlamp)),
            Part(new ParticleSystem().Burst(2).Life(0.6f, 0.9f).Speed(1.6f, 2.4f).Cone(40).Gravity(5).Size(0.1f, 0.15f).Tumble(400)
                .SizeOverLife(0.4f, 1, 1, 0).Shaped(Star).Tint(Paints.Warning)),
            Part(new ParticleSystem().Burst(3).Life(0.5f, 0.9f).Speed(0.5f, 1).Cone(80).Drag(3).Gravity(-0.5f).Size(0.16f, 0.26f)
                .SizeOverLife(0.3f, 1, 1.1f).AlphaOverLife(0.8f, 0.5f, 0).Colors(Paints.Kerb, Paints.Concrete)));
        return effect.With(Animator.Playing(Clip.Once(Seconds).AtEnd(effect.Destroy)));
    }

    static Node Part(ParticleSystem particles) => Node.Of("Particles").With(particles);
}
