namespace Kerbside.Templates.Rewards;

/// <summary>The way from one episode to the next: the bar of stars on the levels list, and the window of a new episode.</summary>
public static class EpisodeTemplates
{
    const float MarkerSwell = 0.035f, MarkerBeat = 1.4f;

    static readonly (string Skin, int Ground)[] Episodes =
    [
        ("Summer", 0x8fd16a), ("CandyLand", 0xf7c6dc), ("Circus", 0xecd29a),
        ("HongKong", 0x7fb8ad), ("Halloween", 0x7a70a6), ("Cyberpunk", 0x434d8f),
    ];

    /// <summary>
    /// A layer that covers the levels list and belongs in front of it. The list places the <paramref name="bar"/>, which is
    /// 600 by 120; <paramref name="marker"/> is the size of the frame round the selected level's button.
    /// </summary>
    public static Node Progress(ILevelPages pages, Vector2 marker, out Node bar)
    {
        var star = Kit.Icon("star", Kit.Target).Pinned(Anchor.Left).Holding(Node.Of("Flashes").As(out var flashes));
        var count = Kit.Row(
            Kit.Label(out var current, Styles.Caption), Kit.Label("/", Styles.Caption), Kit.Label(out var target, Styles.Caption));
        bar = Node.Of("StarsBar",
                Kit.Plate().Inset(36, 12, 36, 12),
                Kit.ProgressBar(out var fill, Tone.Amber).Inset(126, 30, 120, 30).Holding(count.Spaced(6)),
                star,
                Kit.Icon("lock", 108).Pinned(Anchor.Right))
            .Sized(600, Kit.Target).Grouped(out var group);
        // The marker breathes, so that the level to play next catches the eye among the others.
        var frame = Kit.Selection(Tone.Snow).Inset(-6, 6, -6, -18);
        frame.With(new Follower(() => frame.LocalScale = new(1 + MarkerSwell * MathF.Sin(MathF.Tau * Time.RealNow / MarkerBeat))));
        var selection = Node.Of("Marker", frame).Sized(marker.X, marker.Y);
        var touchMask = Node.Of("TouchMask").With(new Image(), new Button()).OnClick(StarsProgress.OnTouchMaskClick);
        var layer = Node.Of("StarsProgress", selection, bar, touchMask);
        return layer.With(new StarsProgress
        {
            levelsList = pages,
            container = group,
            starIcon = star,
            currentValue = current,
            targetValue = target,
            progressFill = fill,
            selection = selection,
            touchMask = touchMask,
            flyingStar = Money.Flying("star", layer),
            flashStar = Money.Flash("star", flashes),
        });
    }

    [Template("Windows/EpisodeUnlockedWindow")]
    static Node Unlocked()
    {
        var panel = Kit.Panel(
                Node.Of("Picture", Kit.Rays(600), Kit.Icon(out var image).Sized(720, 540)).Tall(540).PopsAsPicture(),
                Kit.Label(out var message, Styles.Heading).PopsAsText(),
                Kit.Button("Ok", "Common_Ok", Tone.Green))
            .Titled(Kit.Ribbon("EpisodeUnlockedWindow_Title", Tone.Amber));
        var window = new EpisodeUnlockedWindow { image = image, message = message };
        return Frame.Around(window, panel, window.OnOkButtonClick).OnClick("Ok", window.OnOkButtonClick);
    }

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pictures() => Episodes.Select((episode, i) => TemplateEntry.Of(
        $"{EpisodeUnlockedWindow.PicturePrefix}{i + 1}",
        () => Snapshot.Of(Island(episode.Skin, episode.Ground), 720, 540, 400, pitch: 30)));

    /// <summary>A round of the episode's ground with its scenery on it.</summary>
    public static Node Island(string skin, int ground)
    {
        var turf = Shapes.Lathe(40, (1.2f, -0.2f), (1.3f, -0.1f), (1.3f, -0.03f), (1.26f, 0), (0, 0)).Painted(Color.Hex(ground));
        return Node.Of("Island", Node.Of("Turf").At(0, Ground.Level, 0).With(new MeshRenderer(turf)),
            Stand(DecorKind.Building, -0.1f, 0.6f, 1.4f), Stand(DecorKind.Shop, -0.62f, -0.35f, 1), Stand(DecorKind.Sight, 0.4f, -0.55f, 1),
            Stand(DecorKind.Tree, 0.82f, 0.4f, 1.2f), Stand(DecorKind.TreeOptional, -0.92f, 0.45f, 1));

        Node Stand(DecorKind kind, float x, float z, float scale) =>
            Template.Find($"Level/Decors/{skin}/{kind}")!.Build().At(x, 0, z).Turned(yaw: 24 * x).Scaled(scale);
    }
}
