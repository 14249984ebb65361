namespace Kerbside.Data.Levels;

/// <summary>One level as plain data: what level files, the editor, shared texts and level codes exchange.</summary>
public sealed partial class LevelInfo
{
    public string id = "";

    /// <summary>The id of a skin. When it is empty, whoever shows the level chooses.</summary>
    public string? skin;

    public TutorialInfo? tutorial;
    public TutorialGestureInfo? tutorialGesture;

    /// <summary>The most tiles that may be driven for three stars, and for two.</summary>
    public int[] stars = [0, 0];

    public List<TileInfo> tiles = [];
    public List<DropInfo> drops = [];
    public List<DecorInfo> decors = [];
    public List<string> restrictedBoosters = [];

    public LevelInfo(string id) => this.id = id;

    public LevelInfo(JsonNode json) => ParseJSON(json);

    public LevelInfo(byte[] bytes) => FromBytesArray(bytes);

    IEnumerable<CellInfo> Elements => [.. tiles, .. drops, .. decors];

    /// <summary>Both star thresholds from the first: the second allows a third more tiles, and at least two, and never wraps.</summary>
    public static int[] StarThresholds(int threeStars) =>
        [threeStars, (int)Math.Min(int.MaxValue, (long)threeStars + Math.Max(2, (int)(threeStars / 3f)))];

    public bool HasWall(WallKind kind) => tiles.Exists(tile => Array.Exists(tile.Walls, wall => wall.kind == kind));

    /// <summary>A deep copy without the tutorials.</summary>
    public LevelInfo Clone() => new(id)
    {
        skin = skin,
        stars = [.. stars],
        tiles = tiles.ConvertAll(tile => new TileInfo(tile)),
        drops = drops.ConvertAll(drop => drop.Clone()),
        decors = decors.ConvertAll(decor => decor.Clone()),
        restrictedBoosters = [.. restrictedBoosters],
    };

    public TileInfo? GetTile(int x, int y)
    {
        foreach (var tile in tiles)
        {
            if (tile.x == x && tile.y == y)
                return tile;
        }
        return null;
    }

    public TileInfo? GetFirstStartTile() => tiles.Find(tile => tile.kind == TileKind.Start);

    /// <summary>Shifts the level just far enough that no coordinate is negative.</summary>
    public void NormalizeCoordinates()
    {
        var (left, bottom) = (0, 0);
        foreach (var element in Elements)
            (left, bottom) = (Math.Min(left, element.x), Math.Min(bottom, element.y));
        Shift(-left, -bottom);
    }

    void Shift(int dx, int dy)
    {
        foreach (var element in Elements)
            element.Shift(dx, dy);
    }
}
