namespace Kerbside.Editor.Views;

/// <summary>A cell of road in the editor. It knows where mechanisms and walls may go, and shows them with their overlays.</summary>
public sealed class EditorTile : TileBase
{
    const string Folder = "LevelEditor/";

    static LevelEditor Editor => LevelEditor.Current;

    /// <summary>A railroad takes a whole row for itself. Nothing else minds its neighbours.</summary>
    public override bool CanAttachExtension(TileKind kind, TileBase? tileFrom)
    {
        if (kind != TileKind.Railroad)
            return kind == TileKind.Default || !Editor.HasRailroad(info.y);

        var staysInRow = tileFrom?.info is { kind: TileKind.Railroad } from && from.y == info.y;
        return (staysInRow || !Editor.tiles.Exists(IsInTheWay)) && !Editor.decors.Exists(decor => decor.info.y == info.y);

        bool IsInTheWay(EditorTile other) => other != this && other.info.y == info.y
            && other.info is not { kind: TileKind.Default, eastWall.kind: WallKind.None, westWall.kind: WallKind.None };
    }

    /// <summary>No wall stands across a railroad's row, or along the flanks of an elevator.</summary>
    public override bool CanAttachWall(WallKind wallKind, Direction dir)
    {
        if (dir is Direction.East or Direction.West && Editor.HasRailroad(info.y))
            return false;

        return !IsFlank(this) && !IsFlank(Editor.GetTile(info.Cell.Towards(dir)));

        bool IsFlank(TileBase? tile) =>
            tile?.info is { kind: TileKind.Elevator } elevator && Location.IsPerpendicular(elevator.direction, dir);
    }

    public override void RefreshExtension()
    {
        base.RefreshExtension();
        if (info.kind == TileKind.Start)
            AddExtension(Folder, nameof(EditorCar));
        else if (info.kind is TileKind.RoadRoller or TileKind.Patrol)
            AddExtension(Folder, nameof(EditorRoadRoller));
    }

    public override void AttachExtension(TileExtension ext)
    {
        base.AttachExtension(ext);

        // Each kind shows its direction in its own way, and some do not turn as a whole.
        ext.Node.Turned();
        ext.Refresh(false);
        (ext as TileRailroad)?.RebuildRails(withAnim: false);
    }

    public override void RefreshWall(WallInfo wallInfo)
    {
        base.RefreshWall(wallInfo);
        if (GetWall(GetWallSide(wallInfo)) is not { } wall)
            return;

        wall.MakeInert();
        wall.overlay?.Show(immidiate: false);
    }

    public override void DeleteWall(Wall wall)
    {
        wall.overlay?.Hide(immidiate: false);
        base.DeleteWall(wall);
    }

    /// <summary>Road has been added or removed somewhere.</summary>
    public void GameFieldUpdated()
    {
        (extension as TileConveyor)?.Refresh(false);
        (extension as TileRailroad)?.RebuildRails(withAnim: false);
    }

    protected override void AddExtension(string path, string extensionName)
    {
        base.AddExtension(path, extensionName);
        extension!.MakeInert();
        extension!.overlay?.Show(immidiate: false);
    }
}
