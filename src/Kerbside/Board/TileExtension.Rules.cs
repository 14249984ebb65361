namespace Kerbside.Board;

// What the running level tells a mechanism and asks of it. Each kind overrides what concerns it, so the level knows no kind by name.
public partial class TileExtension
{
    /// <summary>The board has appeared, and play begins.</summary>
    public virtual void OnLevelStart() { }

    public virtual void OnLevelComplete() { }

    /// <summary>
    /// A car has stopped on the tile. True when the mechanism has dealt with it; otherwise the level goes on to see whether the car
    /// is parked or trapped.
    /// </summary>
    public virtual bool TakeCar(Car car) => false;

    /// <summary>The car on the tile has finished pressing a wall. True when the mechanism takes it now.</summary>
    public virtual bool TakeCarAfterPress(Car car) => false;

    /// <summary>A booster has changed the rules while the car stood on the tile.</summary>
    public virtual void TakeCarAfterBooster(Car car) { }

    /// <summary>The car on the tile has begun to drive.</summary>
    public virtual void OnCarLeave(Car car) { }

    /// <summary>An NPC has stopped on the tile.</summary>
    public virtual void TakeNpc(NpcBase npc) { }

    /// <summary>An undo has left a waiting NPC on the tile. Unless the mechanism takes it, it rolls to the centre.</summary>
    public virtual bool TakeNpcAfterUndo(NpcBase npc) => false;

    /// <summary>A booster is taking the NPC on the tile off the board.</summary>
    public virtual void OnNpcRemoved(NpcBase npc) { }

    /// <summary>Whether the mechanism has the car up in the air, and will keep it there until the player acts.</summary>
    public virtual bool HoldsAtRest(Car car) => false;

    /// <summary>A signal of the tile's colour has been sent.</summary>
    public virtual void OnSignal() { }

    /// <summary>A switch has been pressed, which reverses every belt.</summary>
    public virtual void FlipTransportDirection() { }

    /// <summary>Makes solid again, quickly, whatever the mechanism has faded.</summary>
    public virtual void FadeIn() { }
}
