namespace Kerbside.Templates.Editor;

/// <summary>
/// A picture of everything that can stand on a board, drawn from its model, for the palettes and the tutorials. The models are
/// never put into the world, so none of their behaviour runs: a level may be going on meanwhile.
/// </summary>
static class BoardIcons
{
    const int Side = 288;
    const float Yaw = 20;

    /// <summary>How far down every picture looks, unless it must show something that only another view shows.</summary>
    internal const float Pitch = 42;
    const string Body = "Pacer";

    static readonly Color Asphalt = Color.Hex(0x7a8293);

    /// <summary>What only some skins dress up.</summary>
    static readonly (EditorBrush Brush, string[] Sets)[] Costumes =
    [
        (EditorBrush.Of(TileKind.RoadRoller), ["CandyLand", "HongKong", "Halloween"]),
        (EditorBrush.Of(DecorKind.Cafe), ["HongKong"]),
        (EditorBrush.Of(DecorKind.Turnstile), ["CandyLand", "Circus", "Halloween", "Cyberpunk"]),
        (EditorBrush.Of(DecorKind.Hammer), ["CandyLand", "Halloween"]),
        (EditorBrush.Of(DecorKind.Flamer), ["CandyLand"]),
    ];

    /// <summary>One of everything that the palette offers.</summary>
    internal static readonly EditorBrush[] Brushes =
    [
        new(EditorDrawMode.Road),
        .. Enum.GetValues<TileKind>().Select(EditorBrush.Of),
        .. Enum.GetValues<WallKind>().Where(kind => kind != WallKind.None).Select(EditorBrush.Of),
        .. Enum.GetValues<DropKind>().Where(kind => kind != DropKind.None).Select(EditorBrush.Of),
        .. Enum.GetValues<DecorKind>().Where(kind => kind != DecorKind.None).Select(EditorBrush.Of),
    ];

    /// <summary>Each kind that a skin dresses up, with the skin.</summary>
    internal static IEnumerable<(EditorBrush Brush, string Set)> Dressed =>
        Costumes.SelectMany(costume => costume.Sets.Select(set => (costume.Brush, set)));

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Icons() =>
    [
        .. Brushes.Select(brush => Icon(brush, null)),
        .. Dressed.Select(dressed => Icon(dressed.Brush, dressed.Set)),
        .. Miniature.Fields.SelectMany(field => Miniature.SkinScenery.Select(kind => Icon(EditorBrush.Of(kind), field.Skin))),
    ];

    /// <summary>A mechanism as a level sets it: its colour, its way, its state and its form, and a pad's number if it is given.</summary>
    internal static Sprite Of(TileInfo tile, int? number = null) =>
        Picture(tile.kind.ToString(), Slab(Asphalt, 1.04f, 1.04f).Holding(Mechanism(tile, number)));

    /// <summary>A wall as a level sets it, and before it, when there is one, the pickup that it needs.</summary>
    internal static Sprite Of(WallInfo wall, DropInfo? needs = null)
    {
        var scene = needs == null
            ? Slab(Asphalt, 1.08f, 0.5f).Holding(Wall(wall))
            : Slab(Asphalt, 1.08f, 0.92f).Holding(Wall(wall).At(0, 0, 0.24f), Drop(needs).Scaled(1).At(0.3f, 0, -0.27f));
        return Picture(wall.kind.ToString(), scene);
    }

    /// <summary>A decor on the ground of a skin, dressed as that skin dresses it.</summary>
    internal static Sprite Of(DecorKind kind, string skin) => Picture(kind.ToString(), Decor(kind, DressOf(kind, skin), skin));

    /// <summary>Several things of a board posed together, for a rule that no one of them tells alone.</summary>
    internal static Sprite Of(string name, Node scene, float pitch = Pitch) => Picture(name, scene, pitch);

    /// <summary>A piece of road, <paramref name="width"/> across and <paramref name="length"/> from south to north.</summary>
    internal static Node Road(float width, float length) => Slab(Asphalt, width, length);

    /// <summary>A player's car at its size on the board, heading <paramref name="heading"/>.</summary>
    internal static Node Car(TileColor color, Direction heading) =>
        Vehicle($"{Body}/{Body}", color).Scaled(1).Turned(yaw: heading.Yaw());

    static TemplateEntry Icon(EditorBrush brush, string? set) => TemplateEntry.Of(brush.IconPath(set), () =>
        Picture(brush.KindName, Pose(brush, set)));

    static Sprite Picture(string name, Node scene, float pitch = Pitch)
    {
        foreach (var overlay in scene.FindAllInChildren<EditorOverlay>(includeInactive: true))
            overlay.Node.SetActive(false);
        return Snapshot.Of(scene.Named(name).Turned(yaw: Yaw), Side, Side, pixelsPerUnit: Side, pitch);
    }

    static Node Pose(EditorBrush brush, string? set) => brush.drawMode switch
    {
        EditorDrawMode.Wall => Slab(Asphalt, 1.08f, 0.5f).Holding(Wall(Usual(brush.wallKind))),
        EditorDrawMode.Drop => Slab(Asphalt, 0.5f, 0.5f).Holding(Drop(new(0, 0, brush.dropKind) { color = WallColor.Yellow })),
        EditorDrawMode.Decor => Decor(brush.decorKind, DressOf(brush.decorKind, set), set),
        _ => Slab(Asphalt, 1.04f, 1.04f).Holding(brush.tileKind switch
        {
            TileKind.Default => Kerbs(),
            TileKind.Start => Vehicle($"{Body}/{Body}", TileColor.Red),
            TileKind.Patrol => Vehicle("Patrol/Patrol"),
            TileKind.RoadRoller => Vehicle(set == null ? "RoadRoller/RoadRoller" : $"RoadRoller/{set}/RoadRoller"),
            var kind => Mechanism(Usual(kind)),
        }),
    };

    // Far from any board, where a belt finds no neighbours.
    static TileInfo Usual(TileKind kind) => new(short.MinValue, short.MinValue)
    {
        kind = kind,
        color = kind switch
        {
            TileKind.CarWash or TileKind.Teleport or TileKind.Turbine or TileKind.MultiParking => TileColor.Blue,
            TileKind.Weights or TileKind.PathSwitcher => TileColor.Green,
            _ => TileColor.Red,
        },
        direction = kind is TileKind.Conveyor or TileKind.CarBallGates ? Direction.South : Direction.North,
        form = TileForm.Corner,
        secondaryColor = TileColor.Red,
    };

    static WallInfo Usual(WallKind kind) => new()
    {
        kind = kind,
        color = kind switch
        {
            WallKind.Lock => WallColor.Yellow,
            WallKind.Conductor => WallColor.Blue,
            WallKind.Switch => WallColor.None,
            _ => WallColor.Red,
        },
    };

    /// <summary>The folder of the decor's model: the skin's own when it has one, else the one that all skins share.</summary>
    static string DressOf(DecorKind kind, string? skin) =>
        Miniature.SkinScenery.Contains(kind) ? skin ?? SkinInfo.DefaultId
        : Dressed.Any(dressed => dressed.Brush.decorKind == kind && dressed.Set == skin) ? skin! : "Common";

    /// <summary>The model of a mechanism as the level sets it, still and at rest.</summary>
    internal static Node Mechanism(TileInfo info, int? number = null)
    {
        var model = Build($"Level/Tile/{info.kind}");
        var mechanism = model.Get<TileExtension>();
        mechanism.info = info;
        (mechanism.color, mechanism.direction, mechanism.state, mechanism.form) = (info.color, info.direction, info.state, info.form);
        (mechanism.secondaryColor, mechanism.secondaryDirection) = (info.secondaryColor, info.secondaryDirection);
        mechanism.Refresh(first: true);

        switch (mechanism)
        {
            case TileSpikesTrap trap:
                trap.spikesTransform.At(0, trap.spikesTopPos, 0);
                break;
            case TileRailroad railroad:
                model.Holding(railroad.segmentPrefab.Build(), railroad.semaphoresSegmentPrefab.Build());
                break;
            // A saucer serves only a pad that is switched on.
            case TileTeleport teleport:
                teleport.number.Text = $"{number}";
                teleport.number.Node.SetActive(number != null);
                if (!teleport.IsEnabled)
                    break;
                var ufo = teleport.ufoPrefab.Build();
                ufo.Get<UfoTeleport>().scanner.SetActive(false);
                model.Holding(ufo.At(0, 0.6f, 0).Scaled(0.8f));
                break;
            case TileCarBallGates goal:
                goal.indicatorGoal.SetActive(false);
                goal.indicatorWrong.SetActive(false);
                break;
            case TileOilPuddle:
                model.Holding(Flame(-0.17f, 0, 0.8f), Flame(0.02f, 0.1f, 1.25f), Flame(0.17f, -0.1f, 0.7f));
                break;
        }
        return model;
    }

    /// <summary>The model of a wall as the level sets it, lying along the x axis with its outside to the north.</summary>
    internal static Node Wall(WallInfo info)
    {
        var wall = Build($"Level/Walls/{info.kind}").Get<Wall>();
        wall.color = wall.info.color = info.color;
        wall.Refresh(first: true);
        wall.activeArea?.SetActive(false);
        foreach (var beam in wall.Node.FindAllInChildren<LaserBeam>(includeInactive: true))
            wall.Node.Holding(
                Solid(Shapes.Rod(0.012f, beam.startPoint.Position, beam.endPoint.Position), beam.line.Material.Color.WithAlpha(1)));
        return wall.Node;
    }

    static Node Drop(DropInfo info)
    {
        var model = Build($"Level/Drops/{info.kind}");
        model.Find<KeyModel>()?.meshRenderer.Materials[1].Color = GameSettings.GetWallColor(info.color);
        return model.Scaled(1.3f);
    }

    static Node Decor(DecorKind kind, string dress, string? skin)
    {
        var model = Build($"Level/Decors/{dress}/{kind}");
        if (kind is DecorKind.Cannon or DecorKind.Flamer or DecorKind.Hammer or DecorKind.WreckingBall)
            model.Turned(yaw: 110);

        var field = Miniature.Fields.FirstOrDefault(field => field.Skin == skin, Miniature.Fields[0]);
        return Slab(Color.Hex(field.Ground), 0.86f, 0.86f, Ground.Level).Holding(model);
    }

    static Node Vehicle(string path, TileColor? color = null)
    {
        var model = Build("Level/Cars/" + path).Get<CarModel>();
        if (color is { } paint)
            model.LoadTexture(paint);
        return model.Node.Turned(yaw: 110).Scaled(1.35f);
    }

    static Node Kerbs() => Node.Of("Kerbs",
        Solid(Shapes.RoundedBox(0.11f, 0.1f, 1.06f, 0.035f).At(0.49f, 0.01f, 0).MirroredX(), Paints.Cream),
        Solid(Shapes.Box(0.06f, 0.006f, 0.2f).Row(3, new(0, 0, 0.33f)), Paints.Cream));

    // Stands in for the particles of a fire.
    static Node Flame(float x, float z, float size)
    {
        var drop = Shapes.Lathe(12, (0, 0), (0.08f, 0.03f), (0.11f, 0.11f), (0.08f, 0.21f), (0, 0.38f));
        return Node.Of("Flame").At(x, 0, z).Scaled(size)
            .With(new MeshRenderer(drop.Painted(Palette.Gold, Color.Hex(0xff5a2e)), Material.Lamp()));
    }

    // It ends just below the surface, so that what is set into the road shows.
    static Node Slab(Color color, float width, float length, float level = 0) =>
        Node.Of("Icon", Solid(Shapes.RoundedBox(width, 0.12f, length, 0.04f).At(0, level - 0.075f, 0), color));

    static Node Solid(Mesh mesh, Color color) => Node.Of("Part").With(new MeshRenderer(mesh, Material.Matt(color)));

    static Node Build(string path) => (Template.Find(path) ?? throw new ArgumentException($"There is no model \"{path}\".")).Build();
}
