using static Kerbside.Templates.Scenery.PropParts;

namespace Kerbside.Templates.Hazards;

/// <summary>What the animated decors have in common. Each acts towards its own +z.</summary>
static class HazardParts
{
    public const string Folder = "Level/Decors/";
    public const int Iron = 0x585d73, Dark = 0x34334a, Steel = 0x9aa4b8, Chrome = 0xdfe5ee, Cream = 0xfff6e5;
    public const int Amber = 0xffc53d, Orange = 0xf08a3c, Brass = 0xe0b25c, Wood = 0xc08a5b, Pink = 0xf573a8;

    /// <summary>The round foot with a warning rim that marks a decor as dangerous.</summary>
    public static Mesh Foot(int stripe = Amber, int other = Dark, int top = Steel, float radius = 0.38f) => Shapes.Merge(
        Shapes.Lathe(16, (radius, -0.02f), (radius, 0.03f), (radius - 0.08f, 0.06f)).InWedges(16, stripe, other),
        Shapes.Disc(radius - 0.08f).At(0, 0.06f, 0).Painted(top));

    /// <summary>The foot among the sweets, whose rim is dark enough not to pass for a cake's plate.</summary>
    public static Mesh CandyFoot() => Foot(Pink, Dark, 0x6b4635);

    public static Node Root(DecorKind kind, params IEnumerable<Node> parts) =>
        SceneryTemplates.Decor(kind, [Handles.ForEditor(), .. parts]).With(new Shadow { FloorHeight = 0 });

    /// <summary>Lets a booster be aimed at the root, which must also hold the mechanism.</summary>
    public static Node AsBoosterTarget(this Node root, string tag) =>
        root.Tagged(tag).With(new BoxCollider(0.7f, 0.6f, 0.7f) { Center = new(0, 0.3f, 0), IsTrigger = true });

    public static Node Part(string name, Mesh mesh) =>
        Node.Of(name).With(new MeshRenderer(mesh, Material.Matt() with { Shininess = 0.4f }));

    public static Node Part(string name, Prop prop) =>
        prop.Glow == null ? Part(name, prop.Solid)
            : Part(name, prop.Solid).Holding(Node.Of("Glow").With(new MeshRenderer(prop.Glow, Material.Lamp())));

    /// <summary>A shape that was made about the y axis, laid along z with its top in front.</summary>
    public static Mesh Lying(this Mesh mesh) => mesh.Turned(pitch: 90);

    /// <summary>A wheel or a cog, laid so that it turns about x.</summary>
    public static Mesh Sideways(this Mesh mesh) => mesh.Turned(roll: -90);

    /// <summary>A rod along z in bands of two colours.</summary>
    public static Mesh Banded(float radius, float from, float to, int bands, int color, int other) => Shapes.Repeat(bands, i => Shapes
        .Rod(radius, new(0, 0, float.Lerp(from, to, (float)i / bands)), new(0, 0, float.Lerp(from, to, (i + 1f) / bands)))
        .Painted(i % 2 == 0 ? color : other));

    public static Node Emitter(ParticleSystem particles) => Node.Of("Particles").With(particles);

    /// <summary>An effect that removes itself.</summary>
    public static Node Passing(string name, float seconds, params ParticleSystem[] systems)
    {
        var effect = Node.Of(name, systems.Select(Emitter));
        return effect.With(Animator.Playing(Clip.Once(seconds).AtEnd(effect.Destroy)));
    }

    public static ParticleSystem Smoke(int puffs, Color color) => new ParticleSystem().Burst(puffs).Life(0.6f, 1).Speed(0.5f, 1.3f).Cone(40)
        .Drag(3).Gravity(-0.8f).Size(0.2f, 0.32f).SizeOverLife(0.4f, 1, 1.15f).AlphaOverLife(0.9f, 0.6f, 0)
        .Colors(color, color.Lighter(0.3f));

    public static ParticleSystem Sparks(Color color) => new ParticleSystem().Life(0.15f, 0.4f).Speed(1.5f, 3).Cone(80).Gravity(6)
        .Size(0.025f, 0.04f).Streak(0.05f).SizeOverLife(1, 1, 0).Colors(color, color.Lighter(0.7f));

    public static ParticleSystem Flash(Color color, float size) =>
        new ParticleSystem().Burst(1).Life(0.2f).Speed(0).Size(size).SizeOverLife(0.6f, 1, 0).Tint(color).Glowing();
}
