/*
 * Turns an NPC's events into controller calls and into its active flag, which being taken clears
 * and being released sets again, unless IsLevelCompleted is true by then.
 */
namespace Kerbside.Play;

// An NPC plans no trip while a mechanism has hold of it, nor once the level is won.
public partial class Game
{
    void ListenTo(NpcBase npc)
    {
        npc.OnStartMove += _ => currentController.NpcStartMove(npc);
        npc.OnNextPathItem += _ => currentController.NpcNextPathItem(npc);
        npc.OnEndMove += OnNpcEndMove;
        npc.OnCrash += OnNpcCrash;

        npc.OnStartFalling += OnNpcTaken;
        npc.OnStartRotating += OnNpcTaken;
        npc.OnStopRotating += OnNpcReleased;
        npc.OnStartLevitate += OnNpcTaken;
        npc.OnStopLevitate += OnNpcReleased;
        npc.OnStartConveyorTransporting += OnNpcTaken;
        npc.OnStopConveyorTransporting += OnNpcStopConveyorTransporting;
    }

    static void OnNpcTaken(NpcBase npc) => npc.active = false;

    /// <summary>
    /// Only ever switches on: once the level is completed this leaves the flag as it is, so the
    /// false that Win sets stays.
    /// </summary>
    void OnNpcReleased(NpcBase npc) => npc.active |= !IsLevelCompleted;

    void OnNpcStopConveyorTransporting(NpcBase npc)
    {
        if (IsLevelCompleted)
            return;

        // Set before the end of the move is handled, because the tile there may take the NPC and
        // clear the flag again.
        npc.active = true;
        OnNpcEndMove(npc);
    }

    void OnNpcCrash(NpcBase npc)
    {
        if (IsCampaign)
            GameEventManager.instance.TriggerNpcCrashedEvent(levelProfile.id, npc.model.crashCause);
    }
}
