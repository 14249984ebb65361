/*
 * Notes for each other NPC which of its colliders are inside the area, so that a vehicle made of
 * several colliders enters once and leaves once. The trigger handlers fill and empty the sets, and
 * OnFrame goes through the list. An NPC is in both collections or in neither: NpcEnterArea adds it
 * to the two together and Forget takes it from both.
 */
namespace Kerbside.Traffic.Npcs;

/// <summary>The area round an NPC in which it notices other NPCs, and is told every frame of one that blocks its next tile.</summary>
public sealed class NpcTrafficTracker : Behaviour
{
    public required NpcBase parentNpc;

    readonly Dictionary<NpcBase, HashSet<Collider>> detectedNpcColliders = [];
    readonly List<NpcBase> trackedNpcs = [];

    public event Action<NpcBase>? OnNpcEnter, OnNpcLeave, OnNpcObstacle;

    protected override void OnCreate() => Game.instance?.OnRoadRollerRemoved += OnRollerRemoved;

    protected override void OnDestroy() => Game.instance?.OnRoadRollerRemoved -= OnRollerRemoved;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarModel.Of(other)?.npc is { } npc && npc != parentNpc && parentNpc.game.npcs.Contains(npc))
            NpcEnterArea(npc, other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarModel.Of(other)?.npc is { } npc)
            NpcLeaveArea(npc, other);
    }

    protected override void OnFrame()
    {
        if (parentNpc.path?.First() is not { tile: { } watched, ExitDirection: var moveDir })
            return;

        // A handler of OnNpcObstacle must not cause an NPC to be added or forgotten, because
        // changing the list during this loop throws.
        foreach (var npc in trackedNpcs)
        {
            if ((npc.pathItem?.tile ?? parentNpc.game.GetTileUnder(npc)) == watched && parentNpc.IsObstacle(npc, watched, moveDir))
                OnNpcObstacle?.Invoke(npc);
        }
    }

    void NpcEnterArea(NpcBase npc, Collider collider)
    {
        if (!detectedNpcColliders.TryAdd(npc, [collider]))
        {
            detectedNpcColliders[npc].Add(collider);
            return;
        }

        trackedNpcs.Add(npc);
        OnNpcEnter?.Invoke(npc);
    }

    void NpcLeaveArea(NpcBase npc, Collider collider)
    {
        // With two colliders inside, the first exit leaves a count of 1 and stops here, and the
        // second brings it to 0 and announces the leave. An NPC that was not tracked stops here
        // too.
        if (!detectedNpcColliders.TryGetValue(npc, out var inside) || !inside.Remove(collider) || inside.Count > 0)
            return;

        Forget(npc);
        OnNpcLeave?.Invoke(npc);
    }

    // A roller that a booster takes away does not drive out of the area: it is simply no longer there.
    void OnRollerRemoved()
    {
        // Runs backwards because Forget shortens the list. OnNpcLeave is not raised for these.
        for (var i = trackedNpcs.Count - 1; i >= 0; i--)
        {
            if (!parentNpc.game.npcs.Contains(trackedNpcs[i]))
                Forget(trackedNpcs[i]);
        }
    }

    void Forget(NpcBase npc)
    {
        detectedNpcColliders.Remove(npc);
        trackedNpcs.Remove(npc);
    }
}
