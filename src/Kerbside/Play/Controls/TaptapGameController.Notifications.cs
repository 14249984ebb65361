/*
 * Keeps the selection and the route preview in step with what cars and NPCs report. Two fields
 * carry the state: tempPath on the selected car, dropped when a mechanism takes over or the car is
 * deselected, and currentTile, which OnPointerHold compares with the tile under the pointer.
 * Handlers that only null currentTile leave the shown preview in place until a later hold replaces
 * it.
 */
namespace Kerbside.Play.Controls;

// A vehicle that moves may open or close a way. Forgetting the current tile makes a resting pointer preview afresh.
public partial class TaptapGameController
{
    public override void OnLevelStart()
    {
        if (game.GetStartingCar() is not { } car)
            return;

        SelectCar(car);
        // SelectCar reads firstSelection to mute the engine and sets carSwitched, so both are
        // reset only after it. A carSwitched left true would make the player's first tap on the
        // car do nothing.
        carSwitched = firstSelection = false;
    }

    public override void OnLevelComplete() => DeselectCar();

    public override void CarFinished(Car car)
    {
        if (car == selectedCar && game.cars.Count > 1)
            DeselectCar();
    }

    public override void CarCrash(Car car)
    {
        if (car == selectedCar)
            DeselectCar();
    }

    public override void CarNextPathItem(Car car)
    {
        // A selected car that drives on starts its routes from a new tile, so its preview is out
        // of date at each step. Other cars matter only once they slow down.
        if (car == selectedCar ? car.tempPath != null : car.isSlowingDown)
            currentTile = null;
    }

    public override void CarEndMove(Car car)
    {
        if (selectedCar is { mode: CarMode.Parking })
        {
            ClearCarTempPath();
            currentTile = null;
        }

        if (car != selectedCar)
            currentTile = null;
        else if (car.tempPath != null)
            UpdatePath();
    }

    public override void CarStartWashing(Car car) => ClearCarTempPath();
    public override void CarStartRotating(Car car) => ClearCarTempPath();
    public override void CarStartPressing(Car car) => ClearCarTempPath();
    public override void CarStartTeleporting(Car car) => ClearCarTempPath();
    public override void CarStartPainting(Car car) => ClearCarTempPath();
    public override void CarStartTiresRepairing(Car car) => ClearCarTempPath();
    public override void CarStartElevating(Car car) => ClearCarTempPath();

    public override void CarStartConveyourTransporting(Car car) => OnCarCarried(car);
    public override void CarHalfwayConveyourTransporting(Car car) => OnCarCarried(car);
    public override void CarStopConveyourTransporting(Car car) => OnCarCarried(car);

    public override void NpcStartMove(NpcBase npc) => currentTile = null;
    public override void NpcEndMove(NpcBase npc) => currentTile = null;

    public override void NpcNextPathItem(NpcBase npc)
    {
        if (npc.isSlowingDown)
            currentTile = null;
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused && Enabled)
            ClearCarTempPath();
    }

    void OnCarCarried(Car car)
    {
        ClearCarTempPath();
        if (car == selectedCar)
            currentTile = null;
    }
}
