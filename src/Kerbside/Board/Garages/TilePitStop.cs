namespace Kerbside.Board.Garages;

/// <summary>Mends a burst tyre: the jack lifts the car, the arms change the wheel, and the jack lets it down.</summary>
public sealed class TilePitStop : ServiceBay
{
    public required CarjackAnimator carjackAnimator;
    public required PitStopManipulators manipulators;
    public required Node carHolder;

    readonly VehicleGrip grip = new();

    public override bool TakeCar(Car visitor)
    {
        if (!visitor.model.isTireBroken || !Accepts(visitor))
            return false;

        RepairTires(visitor);
        return true;
    }

    public void RepairTires(Car visitor)
    {
        car = visitor;
        visitor.StartTiresRepairing();
        visitor.RemoveActiveEffect(BrokenTireEffect.Shared);
        grip.Take(visitor.Node, carHolder);
        carjackAnimator.MoveUp();
        collider.SetActive(true);
    }

    public void OnCarjackUpDone() => manipulators.Play(car != null && Location.GetOrientation(car.direction) == Orientation.Horizontal);

    public void OnTiresRepairDone() => carjackAnimator.MoveDown();

    public void OnCarjackDownDone()
    {
        collider.SetActive(false);
        (var served, car) = (car, null);
        grip.Release();
        served?.StopTiresRepairing();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        HistoryManager.OnRewindStart += DropCar;
    }

    protected override void OnDestroy() => HistoryManager.OnRewindStart -= DropCar;

    // The rewind after another car's crash does not wait for a repair.
    void DropCar(float rewindTime)
    {
        if (car == null)
            return;

        manipulators.Stop();
        carjackAnimator.Reset();
        OnCarjackDownDone();
    }
}
