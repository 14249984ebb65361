namespace Kerbside.Templates.Editor;

/// <summary>
/// A picture of everything that can stand on a board, drawn from its model, for the palettes and the tutorials. The models are
/// never put into the world, so none of their behaviour runs: a level may be going on meanwhile.
/// </summary>
static class BoardIcons
{
    const int Side = 288;
    const float Pitch = 42, Yaw = 20;
    const string Car = "Pacer";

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

    [TemplateFamily]
    static IEnumerable<TemplateEntry> Icons()
    {
        EditorBrush[] brushes =
        [
            new(EditorDrawMode.Road),
            .. Enum.GetValues<TileKind>().Select(EditorBrush.Of),
            .. Enum.GetValues<WallKind>().Where(kind => kind != WallKind.None).Select(EditorBrush.Of),
            .. Enum.GetValues<DropKind>().Where(kind => kind != DropKind.None).Select(EditorBrush.Of),
            .. Enum.GetValues<DecorKind>().Where(kind => kind != DecorKind.None).Select(EditorBrush.Of),
        ];
        return
        [
            .. brushes.Select(brush => Icon(brush, null)),
            .. Costumes.SelectMany(costume => costume.Sets.Select(set => Icon(costume.Brush, set))),
            .. Miniature.Fields.SelectMany(field => Miniature.SkinScenery.Select(kind => Icon(EditorBrush.Of(kind), field.Skin))),
            .. brushes.Select(brush => TemplateEntry.Of("Tutorial/" + brush.KindName, () => Sprite.Find(brush.IconPath())!)),
            .. Costumes.SelectMany(costume => costume.Sets.Select(set =>
                TemplateEntry.Of($"Tutorial/{set}{costume.Brush.KindName}", () => Sprite.Find(costume.Brush.IconPath(set))!))),
        ];
    }

    static TemplateEntry Icon(EditorBrush brush, string? set) => TemplateEntry.Of(brush.IconPath(set), () =>
    {
        var scene = Pose(brush, set);
        foreach (var overlay in scene.FindAllInChildren<EditorOverlay>(includeInactive: true))
            overlay.Node.SetActive(false);
        return Snapshot.Of(scene.Named(brush.KindName).Turned(yaw: Yaw), Side, Side, pixelsPerUnit: Side, Pitch);
    });

    static Node Pose(EditorBrush brush, string? set) => brush.drawMode switch
    {
        EditorDrawMode.Wall => Slab(Asphalt, 1.08f, 0.5f).Holding(Wall(brush.wallKind)),
        EditorDrawMode.Drop => Slab(Asphalt, 0.5f, 0.5f).Holding(Drop(brush.dropKind)),
        EditorDrawMode.Decor => Decor(brush.decorKind, set),
        _ => Slab(Asphalt, 1.04f, 1.04f).Holding(brush.tileKind switch
        {
            TileKind.Default => Kerbs(),
            TileKind.Start => Vehicle($"{Car}/{Car}", TileColor.Red),
            TileKind.Patrol => Vehicle("Patrol/Patrol"),
            TileKind.RoadRoller => Vehicle(set == null ? "RoadRoller/RoadRoller" : $"RoadRoller/{set}/RoadRoller"),
            var kind => Mechanism(kind),
        }),
    };

    static Node Mechanism(TileKind kind)
    {
        var model = Build($"Level/Tile/{kind}");
        var mechanism = model.Get<TileExtension>();

        // Far from any board, where a belt finds no neighbours.
        var info = mechanism.info = new(short.MinValue, short.MinValue) { kind = kind };
        info.color = mechanism.color = kind switch
        {
            TileKind.CarWash or TileKind.Teleport or TileKind.Turbine or TileKind.MultiParking => TileColor.Blue,
            TileKind.Weights or TileKind.PathSwitcher => TileColor.Green,
            _ => TileColor.Red,
        };
        info.direction = mechanism.direction = kind is TileKind.Conveyor or TileKind.CarBallGates ? Direction.South : Direction.North;
        (mechanism.form, mechanism.secondaryColor) = (TileForm.Corner, TileColor.Red);
        mechanism.Refresh(first: true);

        switch (mechanism)
        {
            case TileSpikesTrap trap:
                trap.spikesTransform.At(0, trap.spikesTopPos, 0);
                break;
            case TileRailroad railroad:
                model.Holding(railroad.segmentPrefab.Build(), railroad.semaphoresSegmentPrefab.Build());
                break;
            case TileTeleport teleport:
                var ufo = teleport.ufoPrefab.Build();
                ufo.Get<UfoTeleport>().scanner.SetActive(false);
                teleport.number.Node.SetActive(false);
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

    static Node Wall(WallKind kind)
    {
        var wall = Build($"Level/Walls/{kind}").Get<Wall>();
        wall.color = wall.info.color = kind switch
        {
            WallKind.Lock => WallColor.Yellow,
            WallKind.Conductor => WallColor.Blue,
            WallKind.Switch => WallColor.None,
            _ => WallColor.Red,
        };
        wall.Refresh(first: true);
        wall.activeArea?.SetActive(false);
        foreach (var beam in wall.Node.FindAllInChildren<LaserBeam>(includeInactive: true))
            wall.Node.Holding(
                Solid(Shapes.Rod(0.012f, beam.startPoint.Position, beam.endPoint.Position), beam.line.Material.Color.WithAlpha(1)));
        return wall.Node;
    }

    static Node Drop(DropKind kind)
    {
        var model = Build($"Level/Drops/{kind}");
        model.Find<KeyModel>()?.meshRenderer.Materials[1].Color = GameSettings.GetWallColor(WallColor.Yellow);
        return model.Scaled(1.3f);
    }

    static Node Decor(DecorKind kind, string? set)
    {
        set ??= Miniature.SkinScenery.Contains(kind) ? SkinInfo.DefaultId : "Common";
        var model = Build($"Level/Decors/{set}/{kind}");
        if (kind is DecorKind.Cannon or DecorKind.Flamer or DecorKind.Hammer or DecorKind.WreckingBall)
            model.Turned(yaw: 110);

        var field = Miniature.Fields.FirstOrDefault(field => field.Skin == set, Miniature.Fields[0]);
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
