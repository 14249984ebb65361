namespace Kerbside.Board.Manholes;

/// <summary>A turntable that turns a car that stops on it right round.</summary>
public sealed class TileManhole : TileExtension
{
    public const float TurnSeconds = 2;
    public const string Idle = "Idle";

    public required Animator rotateAnimator;
    public required Node carHolder;

    /// <summary>Stands in for the turning car, whose own body is off.</summary>
    public required Node collider;

    ManholeHistory? history;
    Car? car;
    Node? carParent;

    /// <summary>The animator's parameter for the turn that is under way.</summary>
    string? turn;

    public bool isRotating => turn == nameof(Rotate);
    public bool isInverseRotating => turn == nameof(InverseRotate);

    public override bool TakeCar(Car car)
    {
        Rotate(car);
        return true;
    }

    public void Rotate(Car car)
    {
        BeginTurn(car, nameof(Rotate));
        SoundManager.PlaySoundFX(SoundFX.Game_Manhole);
        history?.AddRotationRecord(car, TurnSeconds);
    }

    /// <summary>Plays the turn backwards. That clip starts half a turn round, so the car is turned to meet it.</summary>
    public void InverseRotate(Car car)
    {
        BeginTurn(car, nameof(InverseRotate));
        car.Node.LocalRotation *= Rotations.Yaw(180);
    }

    public void OnRotateComplete() => EndTurn(nameof(Rotate));

    public void OnInverseRotateComplete() => EndTurn(nameof(InverseRotate));

    /// <summary>Gives up a turn that is under way, and leaves the car facing as it came.</summary>
    public void AbandonTurn()
    {
        if (LetGo() is not { } rider)
            return;

        rotateAnimator.Play(Idle);
        rider.Node.Rotation = Rotations.Yaw(rider.direction.Yaw());
        rider.StopRotating();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        collider.SetActive(false);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void BeginTurn(Car rider, string kind)
    {
        (turn, car, carParent) = (kind, rider, rider.Node.Parent);
        car.StartRotating();
        collider.SetActive(true);
        car.Node.SetParent(carHolder, keepWorldPose: true);
        rotateAnimator.SetBool(kind, true);
    }

    void EndTurn(string kind)
    {
        if (turn != kind || LetGo() is not { } rider)
            return;

        rider.direction = Location.GetReverseDirection(rider.direction);
        if (rider.pathItem is { } segment)
            (segment.direction, segment.rotation, segment.isReverse) = (rider.direction, Rotation.None, false);
        rider.StopRotating();
    }

    Car? LetGo()
    {
        if (turn == null || car is not { } rider)
            return null;

        rotateAnimator.SetBool(turn, false);
        (turn, car) = (null, null);
        rider.Node.SetParent(carParent, keepWorldPose: true);
        collider.SetActive(false);
        return rider;
    }
}

sealed class ManholeHistory(TileManhole manhole) : History
{
    public void AddRotationRecord(Car car, float duration) => AddRecord(new ManholeRotationRecord(manhole, car, duration));

    // The rewind after an abduction or a dead end does not wait for a turn, and an unfinished one cannot be played backwards.
    public override void StartRewind(float rewindTime)
    {
        base.StartRewind(rewindTime);
        if (!manhole.isRotating)
            return;

        manhole.AbandonTurn();
        if (currentRecordsList?.records is [.., var unfinished] records)
            records.Remove(unfinished);
    }
}

sealed class ManholeRotationRecord(TileManhole manhole, Car car, float duration) : HistoryRecord(duration)
{
    protected override void Reach() => manhole.InverseRotate(car);
}
