/*
 * Lays out one sample of each material, sprite, text, line and particle effect on a grey ground
 * and shoots them together. It uses a bare rig with a camera and ground of its own, not a level,
 * so nothing of the game gets into the picture. Samples makes the renderers, and their order there
 * decides their places in the grid.
 */
namespace Kerbside.Tools.Pictures.Shots;

/// <summary>Every kind of surface and effect side by side, for judging a change to the shader.</summary>
static class SurfaceShots
{
    static readonly Color Red = Color.Hex(0xef5a5a), Blue = Color.Hex(0x3d9be9), Amber = Color.Hex(0xffb22e);

    /// <summary>
    /// A rounded box with a ball on top, so that each material is seen on flat, curved and shaded
    /// parts.
    /// </summary>
    static readonly Mesh Toy =
        Shapes.Merge(Shapes.RoundedBox(0.5f, 0.2f, 0.6f, 0.07f, steps: 3).Standing(), Shapes.Sphere(0.19f, 16).At(0, 0.3f, 0));

    [Shots("Surfaces")]
    static void SideBySide(Studio studio)
    {
        using var rig = new Rig();
        // The camera stands 12 back from a node that is pitched by 55, so it looks down on the
        // middle of the grid from a slant.
        Node.Of("Rig", Node.Of("Camera").At(0, 0, -12).With(new Camera { FieldOfView = 30 })).Turned(pitch: 55).Spawn();
        Node.Of("Road").With(new MeshRenderer(Shapes.Quad(20, 20), Material.Matt(Color.Hex(0x7a8293)))).Spawn();
        // Three to a row, from the far side to the near one. Sample 7 gets x = 0 and z = 2.6 - 2 *
        // 1.1 = 0.4. The division is of whole numbers, so a row shares one z.
        foreach (var (index, sample) in Samples().Index())
            Node.Of("Sample").At(index % 3 - 1, 0, 2.6f - index / 3 * 1.1f).With(sample, new Shadow()).Spawn();

        // Particles need time to come out; at once there would be none to see.
        rig.Run(1);
        studio.Shoot("All");
    }

    /// <summary>
    /// The fifteen samples fill five rows. One put in the middle moves those after it to other
    /// places.
    /// </summary>
    static Renderer[] Samples() =>
    [
        new MeshRenderer(Toy, Material.Matt(Red)),
        new MeshRenderer(Toy, Material.Paint(Red)),
        new MeshRenderer(Toy, Material.Paint(Red) with { Metallicity = 1, Shininess = 1 }),
        new MeshRenderer(Toy, Material.Paint(Blue.WithAlpha(0.4f))),
        new MeshRenderer(Toy, Material.RimGlow(Blue)),
        new MeshRenderer(Toy, Material.Paint(Blue) with { RimSize = 0.4f, RimColor = Amber }),
        new MeshRenderer(Toy, Material.Lamp(Amber)),
        new MeshRenderer(Toy, Material.Matt(Amber) with { RampThreshold = 0.9f }),
        new MeshRenderer(Shapes.Quad(0.8f, 0.8f).At(0, 0.01f, 0),
            new() { Texture = Stripes(Red, 0), Detail = Stripes(Blue, 1), DetailAlpha = 0.5f }),
        new SpriteRenderer(Texture.Disc, 0.8f) { Color = Amber, Material = new(Shader.Find("Sprites/Fillable/Rounded")) { Fill = 0.6f } },
        new WorldText("Go 7", 0.35f) { Outline = 0.08f, Stance = Stance.FacingCamera, IsAlwaysInFront = true },
        SpriteRenderer.ShadowPatch(0.4f, 0.66f),
        new LineRenderer(Material.Additive(Blue, LineRenderer.Beam)) { Width = 0.1f }
            .SetPoints(new(-0.4f, 0.1f, 0), new(0, 0.3f, 0), new(0.4f, 0.1f, 0)),
        new ParticleSystem().Rate(60).Life(0.5f).Speed(1, 2).Cone(50).Gravity(5).Size(0.05f).Streak(0.08f).Tint(Amber).Glowing(),
        new ParticleSystem().Rate(12).Speed(0.6f).Cone(25).Size(0.2f).SizeOverLife(0.3f, 1, 0).Spin(90).Shaped(Shapes.Sphere(0.5f, 6)),
    ];

    /// <summary>
    /// Four pairs of bands along one axis: 0.3 gives 1.2, whose rest 0.2 is coloured, while 0.2
    /// gives 0.8, which is white. Axis 0 and axis 1 cross each other when laid together.
    /// </summary>
    static Texture Stripes(Color color, int axis) => Texture.Painted(64, 64, uv => uv[axis] * 4 % 1 < 0.5f ? color : Color.White);
}
