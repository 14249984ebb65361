/*
 * Copies templates into tiles, cars, NPCs, drops and decors, fills each copy from its record and
 * appends it to the matching list. BuildBoard does this for a whole level, tiles first, and ends
 * with the road, the camera and the surrounding field. Cars and NPCs are hooked up with ListenTo
 * as they are made, so what they report reaches the game from then on. GameInfinite calls the same
 * Add methods to extend a board in play.
 */
namespace Kerbside.Play;

// Turns the level's records into things on the board.
public partial class Game
{
    const float RoadDelay = 0.3f;

    public Template<Tile> sourceTile = null!;
    public Template<Car> sourceCar = null!;
    public Template<RoadRollerNpc> sourceRoadRoller = null!;
    public Template<PatrolNpc> sourcePatrol = null!;
    public Template<Drop> sourceDrop = null!;
    public Template<Decor> sourceDecor = null!;

    /// <summary>The ground around the road.</summary>
    Node? fieldObject;

    public Tile AddTile(TileInfo info)
    {
        var tile = sourceTile.Copy();
        tile.Node.Name = $"Tile ({info.x}, {info.y})";
        // The tile gets a TileInfo of its own, so that changing it in play does not alter the
        // level's record.
        tile.info = new TileInfo(info);
        tiles.Add(tile);
        return tile;
    }

    public void AddCar(TileInfo info)
    {
        var car = sourceCar.Copy();
        car.Node.Position = info.Cell.Center;
        car.color = info.color;
        car.direction = info.direction;
        ListenTo(car);
        cars.Add(car);
    }

    public RoadRollerNpc AddRoadRoller(TileInfo info) => AddNpc(sourceRoadRoller, NpcKind.RoadRoller, info);

    public PatrolNpc AddPatrol(TileInfo info)
    {
        var patrol = AddNpc(sourcePatrol, NpcKind.Patrol, info);
        // On a patrol's record, Disabled stands for a preferred turn to the right; with other
        // states the copied preference is kept.
        if (info.state == TileState.Disabled)
            patrol.preferredTurn = Rotation.Right;
        return patrol;
    }

    /// <summary>Puts an NPC on the record's cell. Its model is named after its kind.</summary>
    public T AddNpc<T>(Template<T> source, NpcKind kind, TileInfo info) where T : NpcBase
    {
        var npc = source.Copy();
        npc.kind = kind;
        npc.Node.Name = npc.prefabName = kind.ToString();
        npc.Node.Position = info.Cell.Center;
        npc.direction = info.direction;
        ApplySkin(npc, info.kind);
        OnCreateNpc(npc);
        return npc;
    }

    /// <summary>Builds the pickup, unless the player has had it in an earlier play.</summary>
    public Drop? AddDrop(DropInfo info)
    {
        if (Profile.currentLevelsList.IsPickupSpent(levelProfile, info))
            return null;

        var drop = sourceDrop.Copy();
        drop.Node.Name = info.kind.ToString();
        drop.info = info;
        drop.OnHide += OnDropHide;
        drops.Add(drop);
        return drop;
    }

    public Decor AddDecor(DecorInfo info)
    {
        var decor = sourceDecor.Copy();
        decor.Node.Name = info.kind.ToString();
        decor.info = info;
        decors.Add(decor);
        return decor;
    }

    public void RemoveDrop(Drop drop)
    {
        // A drop that is no longer listed is left alone. GameInfinite takes the drops of lost rows
        // off the list first, so hiding them does not destroy them here, and it destroys them
        // itself after the animation.
        if (!drops.Remove(drop))
            return;

        drop.OnHide -= OnDropHide;
        drop.Node.Destroy();
    }

    public void ArrangeField() => BoardField.Arrange(fieldObject ??= BoardField.Load(skinInfo, Node), tiles);

    void BuildBoard(LevelInfo level)
    {
        // The index is static and would otherwise run on from the level before.
        TileCarWash.lastIndex = 0;
        foreach (var info in level.tiles.InBoardOrder())
        {
            AddTile(info);
            AddOccupant(info);
        }
        // Waits for the whole loop, since a tile's neighbours may come later in the order.
        FillNeighbourTiles();

        foreach (var info in level.drops.InBoardOrder())
            AddDrop(info);
        foreach (var info in level.decors.InBoardOrder())
            AddDecor(info);

        // One car wash anywhere makes washing a duty for each car. This is a separate pass because
        // a start tile can come before the wash in board order.
        if (level.tiles.Exists(info => info.kind == TileKind.CarWash))
            cars.ForEach(car => car.needToWash = true);

        road.Create(tiles, isAnimated: true, RoadDelay, inverseZOrdering: false);
        gameCamera.Arrange(tiles, immediate: true);
        ArrangeField();
    }

    /// <summary>Adds what stands on the tile at the start without being a part of it.</summary>
    protected void AddOccupant(TileInfo info)
    {
        switch (info.kind)
        {
            case TileKind.Start:
                AddCar(info);
                break;
            case TileKind.RoadRoller:
                AddRoadRoller(info);
                break;
            case TileKind.Patrol:
                AddPatrol(info);
                break;
            case TileKind.CarBall:
                numOfCarBallsOnField++;
                break;
        }
    }

    void ApplySkin(NpcBase npc, TileKind kind)
    {
        npc.skin = skinInfo.npcs;
        // A kind without details counts as having no skin.
        npc.useSkin = Info.GetTileDetails(kind)?.skins.Contains(skinInfo.npcs) ?? false;
    }

    void OnCreateNpc(NpcBase npc)
    {
        npc.game = this;
        ListenTo(npc);
        npcs.Add(npc);
    }

    void OnDropHide(Drop drop) => RemoveDrop(drop);
}
