namespace Kerbside.Board.Carousels;

/// <summary>A platform that never stops turning. A car that stops on it turns along until it is given a new route.</summary>
public sealed class TileCarousel : TileExtension
{
    const float DegreesPerSecond = 24;
    const float LongestSquaring = 0.75f;

    public required Node rotationPivot;

    CarouselHistory? history;
    Tween? squaring;
    float rotationSpeed = DegreesPerSecond;
    float rotationAngle, carAngle;

    /// <summary>The car on the platform, until it has turned square to drive off.</summary>
    public Car? car { get; private set; }

    /// <summary>The quarter that something at this yaw is turning towards.</summary>
    public static Direction CarDirectionFromAngle(float angle) => Maths.Repeat(angle, 360) switch
    {
        > 0 and <= 90 => Direction.East,
        > 90 and <= 180 => Direction.South,
        > 180 and <= 270 => Direction.West,
        _ => Direction.North,
    };

    public override bool TakeCar(Car car)
    {
        SpinCar(car, fromHistory: false);
        return true;
    }

    public void SpinCar(Car rider, bool fromHistory)
    {
        (car, carAngle, squaring) = (rider, rider.Node.LocalEuler.Y, null);
        rider.StartSpin(new(InterruptSpin), fromHistory);
        history?.AddCarRecord(rider, isStart: true);
    }

    /// <summary>Lets go of the car without a word, for an undo.</summary>
    public void ForgetCar()
    {
        car?.HistoryInterruptSpin();
        car = null;
    }

    public void StartRewind()
    {
        squaring?.Kill();
        rotationSpeed = -DegreesPerSecond;
    }

    public void StopRewind() => rotationSpeed = DegreesPerSecond;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        history = new(this);
    }

    protected override void OnFrame()
    {
        var turn = Time.Delta * rotationSpeed;
        rotationAngle = Maths.Repeat(rotationAngle + turn, 360);
        rotationPivot.LocalRotation = Rotations.Yaw(rotationAngle);
        if (car == null || squaring != null)
            return;

        carAngle = Maths.Repeat(carAngle + turn, 360);
        car.Node.LocalRotation = Rotations.Yaw(carAngle);
        car.SpinChangeDirection(CarDirectionFromAngle(carAngle));
    }

    protected override void OnDestroy() => history?.Clear();

    void InterruptSpin()
    {
        if (car is not { } leaving)
            return;

        history?.AddCarRecord(leaving, isStart: false);
        var target = leaving.direction.Yaw();
        var duration = Math.Min(Maths.Repeat(target - carAngle, 360) / rotationSpeed, LongestSquaring);
        squaring = leaving.Node.TweenLocalRotation(Rotations.Yaw(target), duration).Eased(Ease.Linear).OnComplete(() =>
        {
            car = null;
            leaving.StopSpin();
        });
    }
}
