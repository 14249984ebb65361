namespace Kerbside.Board;

/// <summary>A cell of the board, in play or in the editor. It builds its mechanism and its four walls from its data.</summary>
public class TileBase : Behaviour
{
    const string ExtensionFolder = "Level/Tile/";
    const string WallFolder = "Level/Walls/";
    const float DestroyDelay = 0.1f;

    /// <summary>Each lies on the middle of its edge, with its +z pointing out of the cell.</summary>
    public required Node northWallContainer, eastWallContainer, southWallContainer, westWallContainer;

    /// <summary>Set before the first frame: a copy of the level's record in play, the record itself in the editor.</summary>
    public TileInfo info = new(0, 0);

    public TileExtension? extension;

    readonly Wall?[] walls = new Wall?[4];

    public static ReadOnlySpan<Direction> Sides => [Direction.North, Direction.East, Direction.South, Direction.West];

    public Wall? northWall => GetWall(Direction.North);
    public Wall? eastWall => GetWall(Direction.East);
    public Wall? southWall => GetWall(Direction.South);
    public Wall? westWall => GetWall(Direction.West);

    /// <summary>The walls that there are, in the order north, east, south, west.</summary>
    public IEnumerable<Wall> Walls => walls.OfType<Wall>();

    /// <summary>Board order: rows from north to south, each from west to east.</summary>
    public static int UpToDownLeftToRightSortingComparer(TileBase t1, TileBase t2) =>
        (-t1.info.y, t1.info.x).CompareTo((-t2.info.y, t2.info.x));

    public Wall? GetWall(Direction dir) => IsSide(dir) ? walls[(int)dir] : null;

    public WallInfo? GetWallInfo(Direction dir) => IsSide(dir) ? info.GetWall(dir) : null;

    /// <summary>The side that has this very record, or Any.</summary>
    public Direction GetWallSide(WallInfo wallInfo) =>
        Array.IndexOf(info.Walls, wallInfo) is >= 0 and var side ? (Direction)side : Direction.Any;

    public bool HasWallOfKindAndColor(WallKind wallKind, WallColor color) =>
        Array.Exists(info.Walls, wall => wall.kind == wallKind && wall.color == color);

    public virtual bool CanAttachExtension(TileKind kind, TileBase? tileFrom) => true;

    public virtual bool CanAttachWall(WallKind wallKind, Direction dir) => true;

    /// <summary>Replaces the mechanism by the one that the data now asks for.</summary>
    public virtual void RefreshExtension()
    {
        DeleteExtension();
        if (info.kind is not (TileKind.Default or TileKind.Start or TileKind.RoadRoller or TileKind.Patrol))
            AddExtension(GetExtensionPath(info.kind), info.kind.ToString());
    }

    /// <summary>Takes the mechanism off the board. Like detaching, this leaves a plain road in the data.</summary>
    public virtual void DeleteExtension()
    {
        if (extension == null)
            return;

        extension.OnRemove();
        Dismiss(extension);
        DetachExtension();
    }

    public virtual void DetachExtension()
    {
        if (extension == null)
            return;

        (extension.tile, extension.info) = (null, info.Clone());
        extension = null;
        info.kind = TileKind.Default;
    }

    public virtual void AttachExtension(TileExtension ext)
    {
        info.Copy(ext.info);
        Adopt(ext);
        ext.Node.SetParent(Node);
        ext.Node.At(Vector3.Zero).Turned(yaw: info.direction.Yaw());
    }

    /// <summary>Replaces the wall on the side that has this record.</summary>
    public virtual void RefreshWall(WallInfo wallInfo)
    {
        var side = GetWallSide(wallInfo);
        if (GetWall(side) is { } old)
            DeleteWall(old);
        if (IsSide(side) && wallInfo.kind != WallKind.None)
            AddWall(ContainerOn(side), wallInfo);
    }

    public virtual void DeleteWall(Wall wall)
    {
        wall.OnRemove();
        Dismiss(wall);
        DetachWall(wall);
    }

    public virtual void DetachWall(Wall wall)
    {
        var side = Array.IndexOf(walls, wall);
        if (side < 0)
            return;

        var wallInfo = info.GetWall((Direction)side);
        (wall.tile, wall.info) = (null, wallInfo.Clone());
        walls[side] = null;
        wallInfo.Clear();
    }

    public virtual void AttachWall(Wall wall, Direction direction)
    {
        if (GetWallInfo(direction) is { } wallInfo)
        {
            wallInfo.Copy(wall.info);
            Adopt(wall, direction);
            wall.Node.SetParent(ContainerOn(direction));
        }
        wall.Node.At(Vector3.Zero).Turned();
        wall.Refresh(false);
    }

    protected override void OnFirstFrame()
    {
        RefreshExtension();
        foreach (var wallInfo in info.Walls)
            RefreshWall(wallInfo);
    }

    protected static string GetExtensionPath(TileKind kind) =>
        Skins.Folder(ExtensionFolder, Skins.Current.npcs, Info.GetTileDetails(kind)?.skins);

    protected static string GetWallPath(WallInfo wallInfo) =>
        Skins.Folder(WallFolder, Skins.Current.walls, Info.GetWallDetails(wallInfo.kind)?.skins) + wallInfo.kind;

    protected virtual void AddExtension(string path, string extensionName)
    {
        var node = Template.Instantiate(path + extensionName, Node);
        node.Name = extensionName;
        Adopt(node.Get<TileExtension>());
    }

    protected virtual void AddWall(Node container, WallInfo wallInfo)
    {
        var node = Template.Instantiate(GetWallPath(wallInfo), container);
        node.Name = wallInfo.kind.ToString();
        Adopt(node.Get<Wall>(), GetWallSide(wallInfo));
    }

    void Adopt(TileExtension ext) => (extension, ext.tile, ext.info) = (ext, this, info);

    void Adopt(Wall wall, Direction side) => (walls[(int)side], wall.tile, wall.info, wall.side) = (wall, this, info.GetWall(side), side);

    Node ContainerOn(Direction side) => side switch
    {
        Direction.North => northWallContainer,
        Direction.East => eastWallContainer,
        Direction.South => southWallContainer,
        _ => westWallContainer,
    };

    static void Dismiss(SceneObject leaving)
    {
        leaving.RemoveAllColliders();
        leaving.animator.OnHideComplete += _ => leaving.Node.Inactive().Destroy(DestroyDelay);
        leaving.animator.Hide(isAnimated: true, delay: 0);
    }

    static bool IsSide(Direction dir) => dir is >= Direction.North and <= Direction.West;
}
