/*
 * Builds the node tree of a level's miniature and registers the pictures that fill it. Framed
 * makes one zero-sized layer for each sort of piece and hands LevelPreview a factory for each, so
 * that pieces are made as the preview asks for them. Pictures yields the templates under the same
 * folder: stacked sprites, icons, ground fields, and snapshots rendered from the level's own decor
 * models. Folder and Cell come from LevelPreview, which keeps the names and the scale of these
 * pictures in step with it.
 */
namespace Kerbside.Templates.Previews;

/// <summary>A level's miniature, and the pictures that it is put together from.</summary>
public static class Miniature
{
    const string Folder = LevelPreview.Folder;
    const float Cell = LevelPreview.tileSize;

    /// <summary>
    /// Name endings for the three mechanisms that have a picture for each way of driving:
    /// "CarWash", "Common" and "PitStop", as in "CarWashOneDirection". They make nine names in all.
    /// </summary>
    static readonly string[] Ways = ["OneDirection", "TwoDirections", "AnyDirections"];

    /// <summary>
    /// Ground colours the whole field and Pattern tints the patches on it. Skin becomes part of the
    /// template names, both for the field ("Summer/Field") and for each kind in SkinScenery, so it
    /// must match the set name under "Level/Decors/".
    /// </summary>
    internal static readonly (string Skin, int Ground, int Pattern)[] Fields =
    [
        ("Summer", 0x8fd16a, 0x6fb857), ("CandyLand", 0xf7c6dc, 0xfff0f5), ("Circus", 0xecd29a, 0xd9b574),
        ("HongKong", 0x7fb8ad, 0x9fd0c4), ("Halloween", 0x5d5484, 0x766ca0), ("Cyberpunk", 0x2c3160, 0x434d8f),
    ];

    /// <summary>
    /// Registered once, under the set "Common".
    /// </summary>
    static readonly DecorKind[] SharedScenery =
    [
        DecorKind.FirTree, DecorKind.Bush, DecorKind.Flowersbed, DecorKind.FlowersbedSquare, DecorKind.Cafe, DecorKind.Lamppost,
        DecorKind.Billboard,
    ];

    /// <summary>
    /// Registered for each skin in Fields, which makes 6 × 5 = 30 entries. Each pair needs a model
    /// at "Level/Decors/{skin}/{kind}", because Scenery builds what it finds there without a check
    /// for null.
    /// </summary>
    internal static readonly DecorKind[] SkinScenery =
        [DecorKind.Tree, DecorKind.TreeOptional, DecorKind.Sight, DecorKind.Shop, DecorKind.Building];

    /// <summary>The miniature in a rounded frame, to stand on a cream panel. It fills the rectangle that it is given.</summary>
    public static Node Framed(out LevelPreview preview)
    {
        // The order of the layers is the order of drawing: kerbs lie lowest, and drops come over
        // walls, decors and tiles. Each layer is also the parent that its factory below is given.
        var container = Point("Container",
            Point("Kerbs").As(out var kerbs), Point("Tiles").As(out var tiles), Point("Decors").As(out var decors),
            Point("Walls").As(out var walls), Point("Drops").As(out var drops));
        // The mask cuts the container off 6 units inside the frame. The frame is a later sibling
        // of the viewport, so it is not cut and covers the edge.
        var viewport = Node.Of("Viewport", container).Inset(6).With(new Mask());
        return Node.Of("LevelPreview", viewport, Node.Of("Frame").With(Flat(Folder + "frame"))).With(preview = new()
        {
            viewport = viewport.Rect,
            container = container,
            sourceKerb = new(() => Node.Of("Kerb").Sized(152).With(Flat(Folder + "kerb")), kerbs),
            sourceTile = new(() => Point("Tile", Blank(out var road), Blank(out var mechanism))
                .With(new LevelPreviewTile { roadImage = road, extensionImage = mechanism }), tiles),
            sourceWall = new(() => Point("Wall").With(new LevelPreviewWall()), walls),
            sourceDrop = new(() => Point("Drop").With(new LevelPreviewDrop()), drops),
            sourceDecor = new(() => Point("Decor", Blank(out var image)).With(new LevelPreviewDecor { image = image }), decors),
        });
    }

    /// <summary>Three places for stars, side by side, each <paramref name="size"/> across.</summary>
    public static Node Stars(out LevelPreviewStars earned, float size = 132)
    {
        // An array, not a lazy query, because the same nodes must be both held by the empty stars
        // and given to LevelPreviewStars. The row's width below counts three places, so it depends
        // on MaxStars being 3.
        Node[] stars = [.. Enumerable.Range(0, LevelProfile.MaxStars).Select(_ => Kit.Icon("star", size).Named("Star"))];
        return Kit.Row(stars.Select(star => Kit.Icon("star_empty", size).Holding(star))).Named("Stars").Spaced(0).Sized(3 * size, size)
            .With(earned = new() { stars = stars });
    }

    /// <summary>
    /// The work of each entry sits in its lambda: sprites are looked up and models rendered there,
    /// not while the list is put together.
    /// </summary>
    [TemplateFamily]
    static IEnumerable<TemplateEntry> Pictures()
    {
        // Each name serves twice, as the template's name and as the stem of its sprites in
        // "Pictures/". WallKind.None is left out because it stands for no wall to draw.
        string[] drawn =
        [
            "Car", "SprayShop", "Elevator", "Weights", "CarBall", "Turbine", "Teleport", "Railroad", "RailroadRoad", "DropKey", "DropNitro",
            .. Ways.SelectMany(ways => (string[])["CarWash" + ways, "Common" + ways, "PitStop" + ways]),
            .. Enum.GetValues<TileForm>().Select(form => $"PathSwitcher{form}"),
            .. Enum.GetValues<WallKind>().Where(kind => kind != WallKind.None).Select(kind => $"Wall{kind}"),
        ];
        // HongKong has a café of its own besides the common one, hence the single entry at the
        // end.
        return
        [
            .. drawn.Select(name => TemplateEntry.Of(Folder + name, () => Picture(name))),
            Pickup(DropKind.Coin, "coin"), Pickup(DropKind.Gem, "gem"),
            Pickup(DropKind.CarPart, "car_part"), Pickup(DropKind.FuelCanister, "fuel"),
            .. Fields.Select(field => TemplateEntry.Of($"{Folder}{field.Skin}/Field", () => Field(field.Ground, field.Pattern))),
            .. SharedScenery.Select(kind => Scenery("Common", kind)),
            .. Fields.SelectMany(field => SkinScenery.Select(kind => Scenery(field.Skin, kind))),
            Scenery("HongKong", DecorKind.Cafe),
        ];
    }

    /// <summary>Up to three sprites, one over another: the plain one, the "Fill" that is tinted, and the "Top".</summary>
    static Node Picture(string name)
    {
        // For "Car" the sprites sought are "Car", "CarFill" and "CarTop", added in that order so
        // that the top lies uppermost.
        var (root, item) = (Node.Of(name).Sized(Cell), new LevelPreviewItem());
        foreach (var layer in (string[])["", "Fill", "Top"])
        {
            // A layer without a sprite is skipped, so a picture may have any of the three. Without
            // a "Fill" sprite, item.fill is left unset.
            if (Sprite.Find($"{Folder}Pictures/{name}{layer}") is not { } sprite)
                continue;

            root.Holding(Node.Of("Layer").With(new Image(sprite) { BlocksPointer = false }, out var image));
            if (layer == "Fill")
                item.fill = image;
        }
        return root.With(item);
    }

    static TemplateEntry Pickup(DropKind kind, string icon) =>
        TemplateEntry.Of($"{Folder}Drop{kind}", () => Kit.Icon(icon, 0.6f * Cell).With(new LevelPreviewItem()));

    // What only stands beside the road is drawn from its model; the decors with a mechanism have sprites of their own.
    static TemplateEntry Scenery(string set, DecorKind kind) => TemplateEntry.Of(Folder + LevelPreviewDecor.SpriteName(set, kind),
        () => Snapshot.Of(Template.Find($"Level/Decors/{set}/{kind}")!.Build(), 132, 132, 1.25f * Cell, pitch: 48));

    /// <summary>
    /// The ground reaches far past the board, while the pattern covers only 5 × 5 patches of 6
    /// cells each, 30 cells across.
    /// </summary>
    static Node Field(int ground, int pattern)
    {
        const float Patch = 6 * Cell;
        const int Patches = 5;

        // The index splits into column and row, counted from the middle patch, and half a cell is
        // added. Patch 0 is centred at -2 × 6 + 0.5 = -11.5 cells both ways, and patch 24 at 12.5.
        // Patches must be odd for one patch to be the middle.
        var patches = Enumerable.Range(0, Patches * Patches).Select(i => Node.Of("Patch").Sized(Patch)
            .CenteredOn(Anchor.Center, (i % Patches - Patches / 2) * Patch + Cell / 2, (i / Patches - Patches / 2) * Patch + Cell / 2)
            .With(new Image(Folder + "ground") { Color = Color.Hex(pattern), BlocksPointer = false }));
        return Node.Of("Field", patches).Sized(1000 * Cell)
            .With(new Image(Sprite.Solid) { Color = Color.Hex(ground), BlocksPointer = false });
    }

    /// <summary>
    /// Having no size, the node is only an origin about which its children are placed.
    /// </summary>
    static Node Point(string name, params IEnumerable<Node> children) => Node.Of(name, children).Sized(0);

    /// <summary>
    /// An image the size of a cell with no sprite yet; the component that receives it has to supply
    /// one.
    /// </summary>
    static Node Blank(out Image image) => Kit.Icon(out image, Cell);

    static Image Flat(string sprite) => new(sprite) { BlocksPointer = false };
}
