namespace Kerbside.Templates.Editor;

/// <summary>What only the editor's board has: the grid with its cells, and the views of the level's records.</summary>
static class EditorBoard
{
    const string Marks = "LevelEditor/Marks/";
    const int Columns = 2 * LevelEditorTouchController.ReachX + 1, Rows = 2 * LevelEditorTouchController.ReachY + 1;

    /// <summary>A cross on every corner of the grid.</summary>
    static readonly Mesh Crosses = Shapes.Merge(Shapes.Quad(0.17f, 0.024f), Shapes.Quad(0.024f, 0.17f))
        .Row(Columns + 1, Vector3.UnitX).Row(Rows + 1, Vector3.UnitZ).At(0, Ground.Level / 2, 0);

    public static Node Grid() => Node.Of("Grid")
        .With(new MeshRenderer(Crosses, Material.Unlit() with { Color = Palette.Snow.WithAlpha(0.45f) }) { SortingOrder = -20 });

    /// <summary>It lies under every handle, and its wall cells a little above it.</summary>
    public static Node TileCell()
    {
        var sides = TileBase.Sides.ToArray().Select(WallCell).ToList();
        return Node.Of("TileCell", sides).Holding(Mark("cell_focus", out var focus), Mark("cell_selection", out var selection))
            .Tagged(Tags.TileCell)
            .With(new BoxCollider(1, 0.02f, 1) { Center = new(0, -0.05f, 0) })
            .With(new TileCell { focus = focus, selection = selection, wallCells = [.. sides.Select(side => side.Get<WallCell>())] });
    }

    public static Node Tile() => Node.Of("Tile",
            TileTemplate.WallPlace(Direction.North).As(out var north),
            TileTemplate.WallPlace(Direction.East).As(out var east),
            TileTemplate.WallPlace(Direction.South).As(out var south),
            TileTemplate.WallPlace(Direction.West).As(out var west))
        .With(new EditorTile
        {
            northWallContainer = north,
            eastWallContainer = east,
            southWallContainer = south,
            westWallContainer = west,
        });

    public static Node Drop() => Node.Of("Drop").With(new EditorDrop());

    public static Node Decor() => Node.Of("Decor").With(new EditorDecor { handle = new(() => Handle(0.55f, 0.26f, 0.5f)) });

    [Template("LevelEditor/EditorCar")]
    static Node Car() => Node.Of("EditorCar", VehicleHandle()).PopsIn(out var pop).With(new EditorCar { animator = pop });

    [Template("LevelEditor/EditorRoadRoller")]
    static Node RoadRoller()
    {
        var arrow = Node.Of("Turn").With(new SpriteRenderer(Marks + "turn", 0.95f) { IsAlwaysInFront = true }, out var turn);
        return Node.Of("EditorRoadRoller", VehicleHandle(), Node.Of("PatrolOverlay", arrow).At(0, 0.3f, 0).As(out var overlay))
            .PopsIn(out var pop).With(new EditorRoadRoller { animator = pop, patrolOverlay = overlay, patrolTurnsideSprite = turn });
    }

    // Every point of it is nearer to its own edge than to any other, or a mere press would drag its wall away.
    static Node WallCell(Direction side) => TileTemplate.WallPlace(side).Named($"{side}WallCell").Tagged(Tags.WallCell).Inactive()
        .Holding(Mark("edge_focus", out var focus), Mark("edge_selection", out var selection))
        .With(new BoxCollider(0.54f, 0.02f, 0.38f) { Center = new(0, -0.035f, 0) })
        .With(new WallCell { position = side, focus = focus, selection = selection });

    static Node Mark(string name, out SpriteRenderer sprite) =>
        Node.Of(name).At(0, 0.05f, 0).Inactive().With(new(Marks + name, 1.1f) { Alpha = 0, SortingOrder = 40 }, out sprite);

    static Node VehicleHandle() => Handle(0.44f, 0.16f, 0.6f);

    // A handle is lower than its model, or it would hide the edge behind it from the pointer.
    static Node Handle(float width, float height, float length) => Node.Of("Handle").Tagged(Tags.Wall)
        .With(new BoxCollider(width, height, length) { Center = new(0, height / 2, 0), IsTrigger = true });
}
