/*
 * Scales speed down only in Move mode and sets it back to 1 on removal, keeping no state, so
 * vehicles can share one instance.
 */
namespace Kerbside.Board.Puddles;

/// <summary>Goo on the wheels, which halves a vehicle's speed.</summary>
public sealed class GooSlowEffect : ICarActiveEffect, INpcActiveEffect
{
    const float Slow = 0.5f, SlowWhileBraking = 0.8f;

    public void OnEffectAdded(Car car) => car.ReCalculateMoveTime();

    public void UpdtateEffect(Car car)
    {
        if (car.mode == CarMode.Move)
            car.speedScaler = Slow;
    }

    public void UpdtateEffect(NpcBase npc)
    {
        // An NPC that is already braking keeps 0.8 of its speed instead of 0.5.
        if (npc.mode == CarMode.Move)
            npc.speedScaler = npc.isSlowingDown ? SlowWhileBraking : Slow;
    }

    public void RemoveEffect(Car car) => car.speedScaler = 1;

    public void RemoveEffect(NpcBase npc) => npc.speedScaler = 1;
}
