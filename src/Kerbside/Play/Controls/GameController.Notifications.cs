/*
 * Each event has an empty body here, so a scheme overrides just those it reacts to and the level
 * can report them all without asking which scheme is enabled. Actions that take time come as a
 * start and a stop, with a halfway call for the conveyor.
 */
namespace Kerbside.Play.Controls;

// What the level tells the enabled scheme, from inside the event that caused it.
public abstract partial class GameController
{
    public virtual void OnLevelStart() { }
    public virtual void OnLevelComplete() { }

    public virtual void CarStartMove(Car car) { }
    public virtual void CarNextPathItem(Car car) { }
    /// <summary>
    /// SimpleGameController takes the car off game.movingCars here and in CarCrash, and its redraw
    /// goes through that list. GameControllerAdditivePath holds the removal back while more route
    /// is being drawn, which keeps the car's route on the board.
    /// </summary>
    public virtual void CarEndMove(Car car) { }
    public virtual void CarCrash(Car car) { }
    public virtual void CarFinished(Car car) { }

    public virtual void CarStartWashing(Car car) { }
    public virtual void CarStopWashing(Car car) { }
    public virtual void CarStartRotating(Car car) { }
    public virtual void CarStopRotating(Car car) { }
    public virtual void CarStartPressing(Car car) { }
    public virtual void CarStopPressing(Car car) { }
    public virtual void CarStartTeleporting(Car car) { }
    public virtual void CarStopTeleporting(Car car) { }
    public virtual void CarStartFalling(Car car) { }
    public virtual void CarStopFalling(Car car) { }
    public virtual void CarStartTiresRepairing(Car car) { }
    public virtual void CarStopTiresRepairing(Car car) { }
    public virtual void CarStartPainting(Car car) { }
    public virtual void CarStopPainting(Car car) { }
    public virtual void CarStartElevating(Car car) { }
    public virtual void CarStopElevating(Car car) { }
    public virtual void CarStartConveyourTransporting(Car car) { }
    public virtual void CarHalfwayConveyourTransporting(Car car) { }
    public virtual void CarStopConveyourTransporting(Car car) { }

    public virtual void NpcStartMove(NpcBase npc) { }
    public virtual void NpcNextPathItem(NpcBase npc) { }
    public virtual void NpcEndMove(NpcBase npc) { }
}
