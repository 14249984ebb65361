namespace Kerbside.Editor.Views;

/// <summary>The road roller or the patrol car on its tile. An arrow over a patrol shows the side to which it turns.</summary>
public sealed class EditorRoadRoller : EditorVehicle
{
    public required Node patrolOverlay;

    /// <summary>Drawn as a right turn.</summary>
    public required SpriteRenderer patrolTurnsideSprite;

    public override void Refresh(bool first)
    {
        if (model == null)
            RefreshModel();
        base.Refresh(first);
        patrolTurnsideSprite.Node.Scaled(state == TileState.Enabled ? -1 : 1, 1, 1);
    }

    protected override void OnCreate() => patrolOverlay.SetActive(false);

    void RefreshModel()
    {
        var name = Node.Name = info.kind.ToString();
        patrolOverlay.SetActive(info.kind == TileKind.Patrol);

        var folder = Skins.Folder($"Level/Cars/{name}/", Skins.Current.npcs, Info.GetTileDetails(info.kind)?.skins);
        LoadModel(folder + name, name);
    }
}
