namespace Kerbside.Editor.Previews;

/// <summary>A flat miniature of a level on the field of its skin, shrunk and centred to fit a viewport.</summary>
public sealed class LevelPreview : Behaviour
{
    public const string Folder = "LevelPreview/";
    public const float tileSize = 120;

    public required UiRect viewport;
    public required Node container;

    /// <summary>Lies under each tile and reaches a little past it, so that it shows only round the edge of the road.</summary>
    public required Template<Image> sourceKerb;
    public required Template<LevelPreviewTile> sourceTile;
    public required Template<LevelPreviewWall> sourceWall;
    public required Template<LevelPreviewDrop> sourceDrop;
    public required Template<LevelPreviewDecor> sourceDecor;
    public string layerName = "Windows";

    /// <summary>The level is one of a campaign, so without a skin of its own it takes its episode's.</summary>
    public bool isPreset;

    public readonly List<LevelPreviewTile> tiles = [];
    public readonly List<LevelPreviewWall> walls = [];
    public readonly List<LevelPreviewDrop> drops = [];
    public readonly List<LevelPreviewDecor> decors = [];

    readonly List<Image> kerbs = [];
    List<TileColor> carColors = [];
    int lastCarWashIndex, lastSprayShop;

    public LevelInfo info { get; private set; } = new("");
    public SkinInfo skinInfo { get; private set; } = null!;
    public Node? field { get; private set; }

    /// <summary>Replaces whatever is shown. On the campaign and the stream, the level must be the current one.</summary>
    public void Create(LevelInfo level)
    {
        Clear();
        var followsEpisode = isPreset && string.IsNullOrEmpty(level.skin);
        skinInfo = (followsEpisode ? Info.GetSkinByPresetLevelId(level.id) : Info.GetSkin(level.skin)) ?? Info.DefaultSkin;
        field = Template.Instantiate($"{Folder}{skinInfo.field}/Field", container).Named("Field");
        field.SiblingIndex = 0;

        (info, lastCarWashIndex, lastSprayShop) = (level, 0, 0);
        carColors = [.. level.tiles.Where(tile => tile.kind == TileKind.Start).Select(tile => tile.color)];
        level.tiles.ForEach(AddTile);
        level.drops.ForEach(AddDrop);
        level.decors.ForEach(AddDecor);
        Arrange(field);
    }

    public void Clear()
    {
        field?.Destroy();
        field = null;
        Remove(kerbs);
        Remove(tiles);
        Remove(walls);
        Remove(drops);
        Remove(decors);

        static void Remove<T>(List<T> views) where T : Component
        {
            views.ForEach(view => view.Node.Destroy());
            views.Clear();
        }
    }

    /// <summary>The turn about the screen's normal that makes a picture drawn facing north face that way.</summary>
    public static float AngleOf(Direction direction) => direction switch
    {
        Direction.East => 270,
        Direction.South => 180,
        Direction.West or Direction.EastWest => 90,
        _ => 0,
    };

    /// <summary>Car washes take the cars' colours in turn, and so do spray shops. Without a car there is none.</summary>
    internal Color? NextCarColor(TileKind kind)
    {
        var index = kind == TileKind.CarWash ? lastCarWashIndex++ : lastSprayShop++;
        return carColors.Count == 0 ? null : GameSettings.GetTileColor(carColors[index % carColors.Count]);
    }

    void AddTile(TileInfo tile)
    {
        Place(sourceKerb, kerbs, tile, "Kerb");
        Place(sourceTile, tiles, tile, $"Tile ({tile.x}, {tile.y})").Show(tile, this);
        foreach (var (side, wall) in tile.Walls.Index())
        {
            if (wall.kind != WallKind.None)
                AddWall(tile, wall, (Direction)side);
        }
    }

    void AddWall(TileInfo tile, WallInfo wall, Direction side)
    {
        var view = Place(sourceWall, walls, tile, $"Tile ({tile.x}, {tile.y}) Wall ({wall.kind})");
        view.Node.LocalPosition += Rotations.Euler(0, 0, AngleOf(side)).Rotate(new(0, tileSize / 2, 0));
        view.Node.Turned(roll: AngleOf(side) + (wall.flipped ? 180 : 0));
        view.Show(wall);
    }

    void AddDrop(DropInfo drop)
    {
        if (Profile.currentLevel is not { } level || !Profile.currentLevelsList.IsPickupSpent(level, drop))
            Place(sourceDrop, drops, drop, $"{drop.kind}").Show(drop);
    }

    void AddDecor(DecorInfo decor) => Place(sourceDecor, decors, decor, $"{decor.kind}").Show(decor, skinInfo);

    static T Place<T>(Template<T> source, List<T> views, CellInfo cell, string name) where T : Component
    {
        var view = source.Copy();
        view.Node.Named(name).At(tileSize * cell.x, tileSize * cell.y, 0);
        views.Add(view);
        return view;
    }

    void Arrange(Node ground)
    {
        const float Period = 2 * tileSize;

        Canvas.LayOutNow();
        var places = tiles.Select(tile => tile.Node.LocalPosition).DefaultIfEmpty().ToList();
        var (min, max) = (places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        var room = viewport.Size / ((max - min).AsVector2() + new Vector2(2 * tileSize));
        var (scale, center) = (Math.Min(1, Math.Min(room.X, room.Y)), (min + max) / 2);
        container.Scaled(scale).At(-center * scale);
        ground.At(Maths.Round(center.X / Period) * Period, Maths.Round(center.Y / Period) * Period, 0);

        GameObjectUtils.ChangeLayersRecursively(container, layerName);

        // A track runs over its neighbours.
        foreach (var tile in tiles.Where(tile => tile.info?.kind == TileKind.Railroad))
            tile.Node.MoveToFront();
    }
}
