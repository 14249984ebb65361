namespace Kerbside.Data.Catalogs;

/// <summary>Tells which content version a level needs, so that one made with newer content can be recognised.</summary>
public static class ContentVersion
{
    public const int currentVersion = 2;

    const int Unknown = -1;

    public static Dictionary<int, List<TileKind>> tilesByVersions = [];
    public static Dictionary<int, List<WallKind>> wallsByVersions = [];
    public static Dictionary<int, List<DropKind>> dropsByVersions = [];
    public static Dictionary<int, List<DecorKind>> decorsByVersions = [];

    /// <summary>Call after <see cref="Info.Init"/>.</summary>
    public static void Init()
    {
        tilesByVersions = GroupByVersion(Info.tilesDetails);
        wallsByVersions = GroupByVersion(Info.wallsDetails);
        dropsByVersions = GroupByVersion(Info.dropsDetails);
        decorsByVersions = GroupByVersion(Info.decorsDetails);
    }

    /// <summary>The highest version among the level's kinds: 0 for bare road, -1 when this build does not know one of them.</summary>
    public static int CalcVersion(LevelInfo level)
    {
        int[] versions =
        [
            0,
            .. Versions(tilesByVersions, level.tiles.Select(tile => tile.kind), TileKind.Default),
            .. Versions(wallsByVersions, level.tiles.SelectMany(tile => tile.Walls).Select(wall => wall.kind), WallKind.None),
            .. Versions(dropsByVersions, level.drops.Select(drop => drop.kind), DropKind.None),
            .. Versions(decorsByVersions, level.decors.Select(decor => decor.kind), DecorKind.None),
        ];
        return versions.Contains(Unknown) ? Unknown : versions.Max();
    }

    static Dictionary<int, List<T>> GroupByVersion<T>(IEnumerable<KindDetails<T>> rows) where T : struct, Enum =>
        rows.GroupBy(row => row.version, row => row.kind).ToDictionary(kinds => kinds.Key, kinds => kinds.ToList());

    static IEnumerable<int> Versions<T>(Dictionary<int, List<T>> kindsByVersion, IEnumerable<T> kinds, T nothing) =>
        kinds.Except([nothing])
            .Select(kind => Enumerable.Range(1, currentVersion).FirstOrDefault(version => kindsByVersion[version].Contains(kind), Unknown));
}
