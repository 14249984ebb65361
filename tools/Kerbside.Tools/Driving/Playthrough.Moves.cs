namespace Kerbside.Tools.Driving;

// Playing a level with the pointer. Each call gives the playthrough back, so that a solution reads as one line.
public sealed partial class Playthrough
{
    /// <summary>Longer than the gap between two chained replays, or between two mechanisms that pass a car on.</summary>
    const int QuietFrames = 4;

    /// <summary>Where on a tile a player would aim, the best first, when a cloud, a button or a lifted car hides a part of it.</summary>
    static readonly Vector3[] Aims = [Vector3.Zero, new(-0.4f, 0, 0.4f), new(0.4f, 0, 0.4f), new(-0.4f, 0, -0.4f), new(0.4f, 0, -0.4f)];

    /// <summary>The car that the next tap would send.</summary>
    public Car SelectedCar => Game.currentController.selectedCar ?? throw new InvalidOperationException("No car is selected.");

    /// <summary>The point of the screen at which to press the cell.</summary>
    public Vector2 PointAt(int x, int y)
    {
        var camera = Game.gameCamera.camera;
        var points = Aims.Select(aim => camera.WorldToScreen(new Cell(x, y).Center + aim).AsVector2()).ToList();
        return points.FirstOrDefault(IsClear, points[0]);

        bool IsClear(Vector2 point) => !Raycast.All(camera.ScreenPointToRay(point), camera.Far).Any(hit => Hides(hit.Collider.Node));

        bool Hides(Node hit) => hit.Tag is Tags.CarPopup or Tags.SpriteButton
            || (BoardPick.CarOf(hit) is { mode: CarMode.Elevating } lifted && lifted.GetFieldPosition() != new Cell(x, y));
    }

    /// <summary>Clicks the cell, and waits for nothing.</summary>
    public Playthrough Tap(int x, int y)
    {
        Click(PointAt(x, y));
        return this;
    }

    /// <summary>Taps the car on the cell, unless it is selected already and the tap would make it act.</summary>
    public Playthrough Select(int x, int y)
    {
        var car = CarAt(x, y);
        if (Game.currentController.selectedCar != car)
            Tap(x, y);
        return SelectedCar == car ? this : throw new InvalidOperationException($"A tap did not select the car at ({x}, {y}).");
    }

    /// <summary>Sends the selected car to the cell with a tap, and lets all settle. A car that finds no way is an error.</summary>
    public Playthrough DriveTo(int x, int y)
    {
        var (car, hasMoved) = (SelectedCar, false);
        car.OnStartMove += Note;
        Tap(x, y).Settle();
        car.OnStartMove -= Note;
        return hasMoved ? this : throw new InvalidOperationException($"The car at {car.GetFieldPosition()} found no way to ({x}, {y}).");

        void Note(Car _) => hasMoved = true;
    }

    /// <summary>Presses on the first cell, draws through the others and lets go. It waits for nothing.</summary>
    public Playthrough DragThrough(params (int X, int Y)[] cells)
    {
        Drag([.. cells.Select(cell => PointAt(cell.X, cell.Y))]);
        return this;
    }

    /// <summary>Taps the selected car, which makes it press the wall on its left or call its lift. It waits for nothing.</summary>
    public Playthrough PressWall() => Tap(SelectedCar.GetFieldPosition().X, SelectedCar.GetFieldPosition().Y);

    /// <summary>Clicks the wall itself, which has the car beside it press it under any control scheme.</summary>
    public Playthrough PressWall(int x, int y, Direction side)
    {
        var area = Wall(x, y, side).activeArea?.FindInChildren<Collider>() ?? throw Missing($"{side} wall to press", x, y);
        Click(Camera.Main!.WorldToScreen(area.Bounds.Center).AsVector2());
        return this;
    }

    /// <inheritdoc cref="Rig.Click(string)"/>
    public new Playthrough Click(string name)
    {
        base.Click(name);
        return this;
    }

    /// <inheritdoc cref="Rig.ClickNow(string)"/>
    public new Playthrough ClickNow(string name)
    {
        base.ClickNow(name);
        return this;
    }

    /// <summary>Steps until the move could be undone, with any rewind over; or until the level is won or a window stops time.</summary>
    public Playthrough Settle(float timeout = 60)
    {
        var quiet = 0;
        RunUntil(() => (quiet = IsAtRest() ? quiet + 1 : 0) >= QuietFrames, timeout, "the board is at rest");
        return this;
    }

    bool IsAtRest()
    {
        if (Time.Scale == 0 && WindowsManager.openedWindowsCount > 0)
            return true;

        if (Game.IsLevelCompleted)
            return true;

        // No step closes while a car is held up in the air.
        return !HistoryManager.isRewinding && !HistoryManager.isAutoRewinding && !UfoTeleport.HasFlyingUfo()
            && Game.cars.TrueForAll(car =>
                car.IsHeldAloft || car.mode is CarMode.Stay or CarMode.Spin or CarMode.Parking or CarMode.Teleporting)
            && (Game.cars.Exists(car => car.IsHeldAloft) || Car().history?.currentRecordsList is null or { isStopped: true });
    }
}
