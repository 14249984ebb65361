namespace Kerbside.Play;

// The level is won when every car is parked and every ball is in a goal.
public partial class Game
{
    int numOfCarBallsOnField;
    int numOfCarBallGoals;
    bool isWinAnnounced;

    /// <summary>Raised once a level.</summary>
    public event Action? OnComplete;
    public event Action? OnCarBallGoal;

    /// <summary>The outcome of the last <see cref="CheckCompletion"/>.</summary>
    public bool IsLevelCompleted { get; private set; }

    /// <summary>Marks the cars that are parked, and ends the level if all are. Only the given car gets a jingle for parking.</summary>
    public virtual void CheckCompletion(Car? car)
    {
        // Those who hear of a parked car below take the level for won, and so leave the selection where it is.
        IsLevelCompleted = !IsCarBallGoalRequired();
        if (!IsLevelCompleted)
            return;

        var parked = tiles.SelectMany(CarsParkedOn).ToList();
        var hasJustParked = car != null && parked.Contains(car) && !car.model.isFinished;
        parked.ForEach(FinishCar);
        IsLevelCompleted = parked.Count == cars.Count;

        if (hasJustParked)
            SoundManager.PlaySoundFX(IsLevelCompleted ? SoundFX.Arcade_LastCarParked : SoundFX.Arcade_CarParked);
        if (IsLevelCompleted && !isWinAnnounced)
            Win();
    }

    /// <summary>Ends the level as if it had been solved, for testers.</summary>
    public void RaiseComplete()
    {
        if (isWinAnnounced)
            return;

        isWinAnnounced = true;
        OnComplete?.Invoke();
    }

    /// <summary>Tests the board after this frame and that many real seconds, so also while time stands still.</summary>
    public void CheckCompleteionLater(float delay)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.RealSeconds(delay);
            CheckCompletion(currentController.selectedCar ?? cars.FirstOrDefault());
        }
    }

    public bool IsCarBallGoalRequired() => numOfCarBallsOnField != 0 && numOfCarBallsOnField != numOfCarBallGoals;

    public void RegisterCarBallGoal()
    {
        numOfCarBallGoals++;
        OnCarBallGoal?.Invoke();
        CheckCompletion(null);
    }

    /// <summary>Gives up the move as if every car had crashed.</summary>
    public void Lose()
    {
        cars.ForEach(car => car.Lose());
        FadeIn();
        OnCrash?.Invoke();
    }

    IEnumerable<Car> CarsParkedOn(Tile tile) => tile.info.kind switch
    {
        TileKind.Finish when GetCar(tile.info.Cell) is { mode: CarMode.Stay } car =>
            Fits(car, tile.info.color, tile.info.direction) ? [car] : [],
        TileKind.MultiParking => cars.Where(car => car.IsOnTile(tile) && FitsLift(car, tile)),
        _ => [],
    };

    /// <summary>A car on the lift is judged by the platform, and one standing there by whichever place is at road level.</summary>
    static bool FitsLift(Car car, Tile tile) => car.mode switch
    {
        CarMode.Parking => Fits(car, tile.info.color, tile.info.direction),
        CarMode.Stay => tile.extension is { } lift && Fits(car, lift.currentColor, lift.currentDirection),
        _ => false,
    };

    static bool Fits(Car car, TileColor color, Direction direction) =>
        !car.needToWash && !car.model.isTireBroken
        && (color == car.color || color == TileColor.Any) && Location.IsCompatible(car.direction, direction);

    void FinishCar(Car car)
    {
        if (car.model.isFinished)
            return;

        car.model.Finish();
        if (IsCampaign)
            GameEventManager.instance.TriggerCarParkedEvent(car.profile!.details, levelProfile.id);
        currentController.CarFinished(car);
    }

    void Win()
    {
        isWinAnnounced = true;
        cars.ForEach(car => car.model.PlayFinishAnimation());
        FadeIn();
        tiles.ForEach(tile => tile.extension?.OnLevelComplete());

        camerasManager.SetMode(CameraMode.Finish);
        camerasManager.finishCamera.ShowAnimation(lastMovedCar);
        npcs.ForEach(npc => npc.active = false);
        currentController.OnLevelComplete();
        OnComplete?.Invoke();
    }
}
