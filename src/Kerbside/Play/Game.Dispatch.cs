namespace Kerbside.Play;

// A vehicle that has stopped is offered to the mechanism of its tile. What each kind does with it is in its own class.
public partial class Game
{
    /// <summary>The car whose move ended last.</summary>
    public Car? lastMovedCar { get; private set; }

    void OnCarEndMove(Car car)
    {
        lastMovedCar = car;
        currentController.CarEndMove(car);
        if (car.mode != CarMode.Stay)
            return;

        if (GetTileUnder(car) is not { } tile)
        {
            car.model.Crash(CrashCause.OffField);
            return;
        }

        // After a crash the board is about to be rewound, so nothing new is begun.
        if (cars.Exists(other => other.mode == CarMode.Crashed) || tile.extension?.TakeCar(car) == true)
            return;

        if (WallBeside(car) is { info.kind: WallKind.Lock } wall && car.GetKey(wall.color) == null)
            (car.needKey, car.needKeyColor) = (true, wall.color);
        CheckCompletion(car);
        CheckForTrappedCars();
    }

    void OnCarStopPressing(Car car)
    {
        currentController.CarStopPressing(car);
        if (GetTileUnder(car) is not { } tile || tile.extension?.TakeCarAfterPress(car) == true)
            return;

        if (tile.info.kind is TileKind.Finish or TileKind.MultiParking)
        {
            CheckCompletion(car);
            CheckForTrappedCars();
        }
    }

    void OnNpcEndMove(NpcBase npc)
    {
        currentController.NpcEndMove(npc);
        if (IsLevelCompleted || !npcs.Contains(npc))
            return;

        if (GetTileUnder(npc) is { } tile)
            tile.extension?.TakeNpc(npc);
        else
            npc.model.Crash(CrashCause.OffField);
    }
}
