/*
 * Lowers a ramp when a vehicle enters in the permitted direction and raises it again shortly after
 * the vehicle has gone. OnCarEntered works out the heading, checks it with CanPass and starts the
 * descent; OnCarExited starts a delayed routine that a later permitted entry cancels. Both
 * movements go through MoveRamp, which keeps isRampDown, the running tween and the history in
 * step. The collider goes off before the ramp descends and comes back only once it has risen.
 */
namespace Kerbside.Board.Walls.Traps;

/// <summary>A one-way ramp. It lies down for a vehicle that comes the right way: out of its cell, or into it when flipped.</summary>
public sealed class WallRoadblocker : Wall
{
    const float RaiseDelay = 0.25f;

    /// <summary>Turns about its x axis.</summary>
    public required Node rampPivot;

    /// <summary>What stops a vehicle. It is back only when the ramp is fully up.</summary>
    public required Node collider;

    public float rampDownAngle, rampUpAngle = -45;
    public float rampDownDuration = 1.2f, rampUpDuration = 0.75f;
    public Ease rampDownEase = Ease.Linear, rampUpEase = Ease.Linear;

    RoadblockerHistory? history;
    Tween? rampTween;
    Routine? rampRoutine;

    /// <summary>Down, or on its way there.</summary>
    public bool isRampDown { get; private set; }

    /// <summary>
    /// Leaving the cell through this wall means driving towards its side; entering through it means
    /// the reverse, which is what a flipped ramp accepts.
    /// </summary>
    public override bool CanPass(Direction dir, bool isTutorial) => dir == (isFlipped ? Location.GetReverseDirection(side) : side);

    public override void Refresh(bool first) => ShowFlip();

    public void OnCarEntered(CarModel carModel)
    {
        if (HeadingOf(carModel) is not { } heading)
            return;

        if (!CanPass(heading, isTutorial: false))
        {
            Log.Info(heading.ToString());
            return;
        }

        // Switched off at once, as waiting for the end of the descent would block the car for 1.2
        // seconds by default.
        collider.SetActive(false);
        // A raise still pending from an earlier exit would otherwise lift the ramp under this
        // vehicle.
        rampRoutine?.Stop();
        RampDown(immediate: false);
    }

    public void OnCarExited(CarModel carModel) => rampRoutine = StartRoutine(RampUpLaterRoutine(RaiseDelay));

    public void RampDown(bool immediate)
    {
        if (!isRampDown)
            MoveRamp(down: true, immediate);
    }

    public void RampUp(bool immediate)
    {
        if (isRampDown)
            MoveRamp(down: false, immediate);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Must follow the base call, which copies the state from the record.
        state = WallState.Closed;
    }

    protected override void OnShowComplete(SceneObjectAnimator animator)
    {
        base.OnShowComplete(animator);
        history = new(this);
    }

    protected override void OnDestroy() => history?.Clear();

    void MoveRamp(bool down, bool immediate)
    {
        var (angle, seconds, ease) = down ? (rampDownAngle, rampDownDuration, rampDownEase) : (rampUpAngle, rampUpDuration, rampUpEase);
        isRampDown = down;
        // Two tweens would otherwise turn the same pivot towards different angles.
        rampTween?.Kill();
        if (immediate)
        {
            Arrive();
        }
        else
        {
            SoundManager.PlaySoundFX(down ? SoundFX.Game_OneWayDown : SoundFX.Game_OneWayUp);
            rampTween = rampPivot.TweenLocalRotation(Rotations.Euler(angle, 0, 0), seconds).Eased(ease).OnComplete(Arrive);
        }
        // Both callers act only on a real change, so !down is the state before this move.
        history?.AddStateRecord(!down, seconds);

        void Arrive()
        {
            rampPivot.Turned(pitch: angle);
            collider.SetActive(!down);
        }
    }

    /// <summary>
    /// With the defaults the collider returns about one second after the exit: 0.25 of delay, then
    /// 0.75 of rising.
    /// </summary>
    IEnumerable<Wait> RampUpLaterRoutine(float delay)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(delay);
        RampUp(immediate: false);
    }

    /// <summary>The way that the vehicle is travelling, if it is.</summary>
    static Direction? HeadingOf(CarModel model) => model switch
    {
        { car: { } car } => Heading(car.mode, car.pathItem?.ExitDirection ?? car.direction, Game.Current.GetTileUnder(car)),
        { npc: { } npc } => Heading(npc.mode, npc.pathItem?.ExitDirection ?? npc.direction, Game.Current.GetTileUnder(npc)),
        _ => null,
    };

    /// <summary>
    /// A belt carries a vehicle its own way, whatever the vehicle's path says. In modes other than
    /// driving and transport there is no heading, so the ramp ignores the vehicle.
    /// </summary>
    static Direction? Heading(CarMode mode, Direction driven, Tile? under) => mode switch
    {
        CarMode.ConveyorTransporting when under is { info.kind: TileKind.Conveyor, extension: { } belt } => belt.currentDirection,
        CarMode.Move or CarMode.ConveyorTransporting => driven,
        _ => null,
    };
}
