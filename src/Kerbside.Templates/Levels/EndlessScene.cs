/*
 * Builds the endless level's scene: the shared level world seen through a tracking camera, the
 * level's panels without their slide-in, and a wall of fire standing beside the world under the
 * root. The fire is made first and handed to the game, and the world's build then fills the game's
 * ground with the floor's collider.
 */
namespace Kerbside.Templates.Levels;

static class EndlessScene
{
    /// <summary>
    /// Flames and embers spawn across 12, while the scorched strips are four times as wide, 48. The
    /// last strip runs from z -0.75 back to -12.75.
    /// </summary>
    const float FireWidth = 12, ScorchedLength = 12;

    static readonly Color Ash = Color.Hex(0x4a3d55), Ember = Color.Hex(0xff8a3c);

    // The ash fades in from the fire's line, and covers the ground as far back as the camera can see.
    static readonly Mesh Scorch = Shapes.Merge(
        Shapes.Quad(4 * FireWidth, 0.5f).At(0, 0, 0.1f).Painted(point => point.Z > 0.1f ? Ember.WithAlpha(0) : Ember),
        Shapes.Quad(4 * FireWidth, 0.6f).At(0, 0, -0.45f).Painted(point => point.Z > -0.45f ? Ember : Ash),
        Shapes.Quad(4 * FireWidth, ScorchedLength).At(0, 0, -0.75f - ScorchedLength / 2).Painted(Ash));

    [Scene(SceneNames.LevelInfinite)]
    static Node Scene()
    {
        // The game and the scene must share this one node. A second call to Firewall for the root
        // would leave the game holding a fire that isn't in the scene.
        var game = new GameInfinite { firewall = Firewall() };
        var world = LevelWorld.Build(game, new TrackingCamera { camera = new() }, out game.ground);
        return Node.Of(SceneNames.LevelInfinite, world, game.firewall, LevelScreen.Build(new LevelInfinite(), game, slidesIn: false));
    }

    static Node Firewall() => Node.Of("Firewall",
        Node.Of("Scorch").At(0, 0.002f, 0).With(new MeshRenderer(Scorch, Material.Unlit()) { SortingOrder = -5 }),
        Node.Of("Flames").At(0, 0.05f, -0.15f).With(new ParticleSystem().Attached().Rate(420).FromBox(FireWidth, 0, 0.25f)
            .Life(0.45f, 0.8f).Speed(0.5f, 1.1f).Cone(10).Size(0.14f, 0.3f).Streak(0.16f).SizeOverLife(0.7f, 1, 0.6f, 0.1f)
            .ColorOverLife(Color.Hex(0xffe27a), Color.Hex(0xffa43c), Color.Hex(0xf0623c))),
        Node.Of("Embers").At(0, 0.05f, -1.6f).With(new ParticleSystem().Attached().Rate(30).FromBox(FireWidth, 0, 3)
            .Life(0.8f, 1.6f).Speed(0.1f, 0.5f).Cone(30).Size(0.08f, 0.16f).AlphaOverLife(0, 1, 0).Tint(Ember).Glowing()));
}
