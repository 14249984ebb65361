namespace Kerbside.Traffic.Npcs;

/// <summary>Something that acts on an NPC every frame for as long as it is attached.</summary>
public interface INpcActiveEffect
{
    void UpdtateEffect(NpcBase npc);

    void RemoveEffect(NpcBase npc);
}
