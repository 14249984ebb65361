namespace Kerbside.Tools.Pictures;

/// <summary>Poses a template by itself: a model on a patch of road, anything with rectangles on a canvas.</summary>
public static class Portraits
{
    const float SettlingSeconds = 1.2f;
    const float EffectSeconds = 0.3f;
    const float Pitch = 48, Yaw = -24, FieldOfView = 30;

    /// <summary>Anything wider is a backdrop, of which only the middle is shown.</summary>
    const float LargestRadius = 6;

    static readonly Vector2 ModelSize = new(540, 540);
    static readonly Color Road = Color.Hex(0x6f7787), LighterRoad = Color.Hex(0x7a8293);

    static readonly Mesh Floor = Shapes.Repeat(21 * 21, i =>
        Shapes.Quad(1, 1).At(i % 21 - 10, 0, i / 21 - 10).Painted(i % 2 == 0 ? Road : LighterRoad));

    /// <summary>Puts the template into the rig's world before a camera, and returns the size of picture that suits it.</summary>
    public static Vector2 Pose(Rig rig, Node template)
    {
        // Out of its place a template misses the game around it, and only its looks matter here.
        rig.ExpectError("");
        template.SetActive(true);
        var camera = new Camera { FieldOfView = FieldOfView, Background = Road };
        Node.Of("Camera").With(camera).Spawn();

        if (template.FindInChildren<UiComponent>(includeInactive: true) == null)
        {
            PoseModel(rig, template, camera);
            return ModelSize;
        }

        template.Spawn(template.Find<Canvas>() == null ? Node.Of("Canvas").With(new Canvas()).Spawn() : null);
        template.Find<Window>()?.Show(immediate: true);
        rig.Run(SettlingSeconds);
        return Gallery.ScreenSize;
    }

    static void PoseModel(Rig rig, Node model, Camera camera)
    {
        var components = model.FindAllInChildren<Component>(includeInactive: true);
        foreach (var component in components.Where(part => part is not (Renderer or Animator)))
            component.Destroy();
        rig.Step();

        if (model.LocalScale == Vector3.Zero)
            model.Scaled(1);
        model.Spawn();
        foreach (var popping in components.OfType<KeyframesAnimator>())
            popping.keyframesAnimator.SetBool(KeyframesAnimator.Shown, true);
        rig.Run(SettlingSeconds);

        var renderers = model.FindAllInChildren<Renderer>();
        if (renderers.TrueForAll(renderer => renderer is ParticleSystem))
        {
            renderers.ForEach(effect => ((ParticleSystem)effect).Play());
            rig.Run(EffectSeconds);
        }

        var bounds = renderers.Select(renderer => renderer.Bounds).DefaultIfEmpty().Aggregate((a, b) => a.Union(b));
        var radius = Math.Clamp(bounds.Size.Length() / 2, 0.4f, LargestRadius);
        camera.Node.Turned(Pitch, Yaw).At(bounds.Center - camera.Node.Forward * radius / Maths.Sin(FieldOfView / 2));
        Node.Of("Floor").At(0, Math.Clamp(bounds.Min.Y, -0.025f, 0) - 0.002f, 0).With(new MeshRenderer(Floor)).Spawn();
    }
}
