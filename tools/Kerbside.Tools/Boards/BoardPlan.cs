namespace Kerbside.Tools.Boards;

/// <summary>
/// A level written as a small map, north at the top and (0, 0) at the bottom left, with a word for each cell:
/// <code>
/// .     no road            r^ g&gt; bv y&lt;   a red, green, blue or yellow car, and where it faces
/// #     plain road         R G B Y *     a finish for that colour, or for any
///                          R^ R| R-      a finish for one heading, or for one axis
/// </code>
/// Everything else is added by the calls below. Each gives a new plan, so one plan can be shared and varied.
/// </summary>
public sealed class BoardPlan
{
    /// <summary>So many tiles for three stars that fuel never runs out unless a plan says so.</summary>
    const int AmpleTiles = 99;

    const string ColorMarks = "rgby*";
    const string DirectionMarks = "^>v<|-";

    readonly Func<LevelInfo> build;

    public BoardPlan(string map) : this(() => Parse(map)) { }

    BoardPlan(Func<LevelInfo> build) => this.build = build;

    public static implicit operator BoardPlan(string map) => new(map);

    /// <summary>A fresh record of the level. Its JSON is the text of a level file.</summary>
    public LevelInfo ToLevel() => build();

    /// <summary>Gives a cell of the road a mechanism, or an NPC to start on it.</summary>
    public BoardPlan Tile(int x, int y, TileKind kind, TileColor color = TileColor.None, Direction direction = Direction.North,
        TileState state = TileState.Enabled, TileForm form = TileForm.None) => Edit(level =>
    {
        var tile = RoadAt(level, x, y);
        (tile.kind, tile.color, tile.direction, tile.state, tile.form) = (kind, color, direction, state, form);
    });

    public BoardPlan Wall(int x, int y, Direction side, WallKind kind = WallKind.HardWall, WallColor color = WallColor.None,
        WallState state = WallState.Closed, bool flipped = false) =>
        Edit(level => RoadAt(level, x, y).GetWall(side).Copy(new() { kind = kind, color = color, state = state, flipped = flipped }));

    public BoardPlan Drop(int x, int y, DropKind kind, WallColor color = WallColor.None) =>
        Edit(level => level.drops.Add(new(x, y, kind) { color = color }));

    /// <summary>A decor may stand outside the map, at negative coordinates too.</summary>
    public BoardPlan Decor(int x, int y, DecorKind kind, Direction direction = Direction.North, bool flipped = false) =>
        Edit(level => level.decors.Add(new(x, y, kind) { direction = direction, isFlipped = flipped }));

    /// <summary>Sets the most tiles that earn three stars, from which the fuel follows.</summary>
    public BoardPlan Stars(int tiles) => Edit(level => level.stars = LevelInfo.StarThresholds(tiles));

    public BoardPlan Skin(string id) => Edit(level => level.skin = id);

    /// <summary>Gives the level a gesture or a picture tutorial, in the form that a level file has it.</summary>
    public BoardPlan Gesture(string json) => Edit(level => level.tutorialGesture = new(JsonNode.Parse(json)));

    public BoardPlan Tutorial(string json) => Edit(level => level.tutorial = new(JsonNode.Parse(json)));

    /// <summary>Any other change: a tutorial, a forbidden booster, a lift's second colour.</summary>
    public BoardPlan Edit(Action<LevelInfo> change) => new(() =>
    {
        var level = build();
        change(level);
        return level;
    });

    static TileInfo RoadAt(LevelInfo level, int x, int y) =>
        level.GetTile(x, y) ?? throw new ArgumentException($"The map has no road at ({x}, {y}).");

    static LevelInfo Parse(string map)
    {
        const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

        var rows = map.Split('\n', Words);
        return new("")
        {
            stars = LevelInfo.StarThresholds(AmpleTiles),
            tiles =
            [
                .. from row in rows.Index()
                   from word in row.Item.Split(' ', Words).Index()
                   where word.Item != "."
                   select ParseCell(word.Item, word.Index, rows.Length - 1 - row.Index),
            ],
        };
    }

    static TileInfo ParseCell(string word, int x, int y)
    {
        // The marks stand in the order of the values that they mean.
        var color = TileColor.Red + ColorMarks.IndexOf(char.ToLowerInvariant(word[0]));
        var direction = word.Length == 1 ? Direction.Any : (Direction)DirectionMarks.IndexOf(word[1]);
        var isStart = char.IsLower(word[0]);
        return word switch
        {
            "#" => new(x, y),
            _ when word.Length > 2 || color < TileColor.Red || direction < 0 || (isStart && direction > Direction.West) =>
                throw new FormatException($"\"{word}\" at ({x}, {y}) is no mark of a map."),
            _ => new(x, y) { kind = isStart ? TileKind.Start : TileKind.Finish, color = color, direction = direction },
        };
    }
}
