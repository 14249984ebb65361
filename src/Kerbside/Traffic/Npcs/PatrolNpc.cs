namespace Kerbside.Traffic.Npcs;

/// <summary>The patrol car. It drives for ever, choosing one tile at a time, and prefers the steps that can bring it round again.</summary>
public sealed class PatrolNpc : NpcBase
{
    const float waitTimeLimit = 2;

    public Rotation preferredTurn = Rotation.Left;

    /// <summary>Never reset: it waits once, at the start of the level.</summary>
    float currentWaitingTime;

    public override void OnNpcObstacle(NpcBase npc)
    {
        path?.Trim();
        ReCalculatePath();
    }

    protected override void OnFirstFrame()
    {
        (forwardSpeed, backwardSpeed) = (3, 1);
        base.OnFirstFrame();
    }

    // Unlike the roller it leaves no trail of poses: an undo simply puts it back.
    protected override void OnFrame()
    {
        UpdateActiveEffects();
        Roam(ref currentWaitingTime, waitTimeLimit, reportsIdleStops: true);
    }

    protected override void OnEndMoving(bool triggerEvent)
    {
        base.OnEndMoving(triggerEvent);
        model.lights.SetStopLightMode(CarStopLightMode.Off);
        state = NpcState.Waiting;
    }

    protected override void GeneratePath()
    {
        path = new(game.GetTileUnder(this), direction);
        ReCalculatePath();
    }

    protected override void UpdatePath()
    {
        if (mode != CarMode.Move || path is not { items: [var first, .. var rest] })
            return;

        if (rest is [var second, ..] && IsWayOpen(first.tile, second.tile))
            return;

        path.Trim();
        ReCalculatePath();
    }

    /// <summary>Plans exactly one more tile.</summary>
    void ReCalculatePath()
    {
        var reference = path?.First();
        if (path == null || (reference?.tile ?? game.GetTileUnder(this)) is not { } from)
            return;

        var (looping, fallback) = Preferences(reference);
        var next = OpenTiles(from, looping).FirstOrDefault(tile => CanBuildLoop(from, tile)) ?? OpenTiles(from, fallback).FirstOrDefault();
        if (next != null)
            path.AddTile(next, allowReverse: true);
    }

    /// <summary>The ways to try, in order: first for a step that loops, then for any. From a standstill it cannot turn.</summary>
    (Direction[] Looping, Direction[] Fallback) Preferences(CarPathItem? reference)
    {
        if (reference == null)
            return ([direction, Location.GetReverseDirection(direction)], [direction, Location.GetReverseDirection(direction)]);

        var ahead = reference.isReverse ? Location.GetReverseDirection(reference.ExitDirection) : reference.ExitDirection;
        var preferred = Location.GetRotatedDirection(ahead, preferredTurn);
        var (back, other) = (Location.GetReverseDirection(ahead), Location.GetReverseDirection(preferred));
        if (!reference.isReverse)
            return ([ahead, preferred, back, other], [ahead, preferred, other, back]);

        return (pathItem is { IsTurn: true } ? [ahead, other, back, preferred] : [other, back, preferred], [back, preferred, other, ahead]);
    }

    IEnumerable<Tile> OpenTiles(Tile from, Direction[] ways) =>
        ways.Select(way => game.GetTile(from, way)).OfType<Tile>().Where(tile => IsWayOpen(from, tile) && IsTileFree(tile));

    bool IsTileFree(Tile tile) => game.GetNpc(tile) is not { } npc || npc == this;

    /// <summary>Whether the start can be reached again after the first step, other than by stepping straight back.</summary>
    bool CanBuildLoop(Tile startTile, Tile firstStep)
    {
        HashSet<Tile> visited = [firstStep];
        Queue<Tile> frontier = new(visited);
        while (frontier.TryDequeue(out var tile))
        {
            foreach (var neighbour in game.neighbourTiles.GetValueOrDefault(tile, []).Where(neighbour => IsWayOpen(tile, neighbour)))
            {
                if (neighbour == startTile && tile != firstStep)
                    return true;
                if (neighbour != startTile && visited.Add(neighbour))
                    frontier.Enqueue(neighbour);
            }
        }
        return false;
    }
}
