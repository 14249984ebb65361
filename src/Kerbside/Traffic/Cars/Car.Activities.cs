/*
 * Uses the car's mode as a lock between mechanisms: Begin takes it from Stay, and a start that
 * comes while another activity holds it does nothing. A stop gives it back either through End,
 * which leaves the car standing, or through Resume, which also sends it off along a waiting route.
 * The model is changed and the event raised only once the lock has been taken or given back.
 * Conveyors and spins also keep a token here, through which they can be interrupted midway.
 */
namespace Kerbside.Traffic.Cars;

// What mechanisms do to a standing car. Each starts only from Stay, and stops only from its own mode.
public sealed partial class Car
{
    const float WashReportSeconds = 0.1f;

    /// <summary>
    /// One field serves both conveyors and spins, as a car is in one mode at a time. While it is
    /// null, an attempt to interrupt does nothing.
    /// </summary>
    InterruptionToken? interruptionToken;
    float washingStartTime;

    public event Action<Car>? OnStartWashing, OnStopWashing;
    public event Action<Car, float>? OnWashingProgress;
    public event Action<Car>? OnStartPressing, OnStopPressing;
    public event Action<Car>? OnStartRotating, OnStopRotating;
    public event Action<Car>? OnStartTeleporting, OnStopTeleporting;
    public event Action<Car>? OnStartPainting, OnStopPainting;
    public event Action<Car>? OnStartTiresRepairing, OnStopTiresRepairing;
    public event Action<Car>? OnStartElevating, OnStopElevating;
    public event Action<Car>? OnStartConveyorTransporting, OnHalfwayConveyorTransporting, OnStopConveyorTransporting;
    public event Action<Car>? OnStartLevitate, OnStopLevitate;
    public event Action<Car>? OnSpinChangeDirection;
    public event Action<Car>? OnStartParking, OnParked, OnStopParking;

    /// <summary>The cell that a conveyor is carrying it to.</summary>
    public Cell destinedTransportingPosition { get; private set; }

    /// <summary>It rests on a raised elevator or floats over a turbine, and stays there until the player does something.</summary>
    public bool IsHeldAloft => Game.Current.GetTileUnder(this)?.extension?.HoldsAtRest(this) == true;

    /// <summary>Lets the car go, and sends it on its way if it has been given a route meanwhile.</summary>
    public void ResumeMotion()
    {
        mode = CarMode.Stay;
        // A path of fewer than two items leads nowhere, so the car just stays.
        if (path is { Length: >= 2 })
            StartMove();
    }

    public void StartWashing()
    {
        if (!Begin(CarMode.Washing))
            return;

        model.StartWashing();
        OnStartWashing?.Invoke(this);
        // The routine waits before its first report, so the zero is sent from here.
        OnWashingProgress?.Invoke(this, 0);
        StartRoutine(ReportWashingProgress());
    }

    public void StopWashing() => LeaveWash(isClean: true);

    /// <summary>Ends a wash that undo has played backwards.</summary>
    public void StopInverseWashing() => LeaveWash(isClean: false);

    public void StartPressing(bool withCard = false, WallColor cardColor = WallColor.None)
    {
        if (!Begin(CarMode.Pressing))
            return;

        model.StartPressing(withCard, cardColor);
        OnStartPressing?.Invoke(this);
    }

    public void StopPressing()
    {
        if (!Resume(CarMode.Pressing))
            return;

        model.StopPressing();
        OnStopPressing?.Invoke(this);
    }

    /// <summary>Ends a press silently, for a mechanism that is about to take the car.</summary>
    public void InterruptPressing()
    {
        // End and not Resume: a waiting route must not start, and the car is left in Stay, where
        // the next mechanism's Begin can take it.
        if (End(CarMode.Pressing))
            model.StopPressing();
    }

    public void StartRotating()
    {
        if (!Begin(CarMode.Rotating))
            return;

        model.ShutDown();
        OnStartRotating?.Invoke(this);
    }

    public void StopRotating()
    {
        if (mode != CarMode.Rotating)
            return;

        // The path is inverted before ResumeMotion, which may set off along it at once. That is
        // why this method checks the mode itself instead of calling Resume.
        path?.Inverse();
        ResumeMotion();
        model.Release();
        OnStopRotating?.Invoke(this);
    }

    public void StartTeleporting()
    {
        if (!Begin(CarMode.Teleporting))
            return;

        model.ShutDown();
        OnStartTeleporting?.Invoke(this);
    }

    public void StopTeleporting()
    {
        if (!End(CarMode.Teleporting))
            return;

        model.Release();
        // The car now stands on another cell, so its path item is given the tile there before
        // UpdatePosition runs. Without a path item the tile is not even looked up.
        pathItem?.tile = Game.Current.GetTile(GetFieldPosition());
        UpdatePosition();
        OnStopTeleporting?.Invoke(this);
    }

    public void StartPainting()
    {
        if (!Begin(CarMode.Painting))
            return;

        model.ShutDown();
        OnStartPainting?.Invoke(this);
    }

    public void StopPainting()
    {
        if (!Resume(CarMode.Painting))
            return;

        // Paints with the colour that the car holds by now, so a new one has to be set before this
        // call.
        Repaint(color);
        model.Release();
        OnStopPainting?.Invoke(this);
    }

    public void StartTiresRepairing()
    {
        if (!Begin(CarMode.TiresRepairing))
            return;

        model.ShutDown();
        // Only the model's flag is cleared here. The half speed from BrokenTireEffect lasts until
        // its RemoveEffect sets speedScaler back to 1.
        model.isTireBroken = false;
        OnStartTiresRepairing?.Invoke(this);
    }

    public void StopTiresRepairing()
    {
        if (!Resume(CarMode.TiresRepairing))
            return;

        model.Release();
        OnStopTiresRepairing?.Invoke(this);
    }

    public void StartElevating()
    {
        if (!Begin(CarMode.Elevating))
            return;

        model.Hold();
        model.StartPressing(withCard: false, WallColor.None);
        OnStartElevating?.Invoke(this);
    }

    public void StopElevating()
    {
        if (!End(CarMode.Elevating))
            return;

        model.Release();
        OnStopElevating?.Invoke(this);
    }

    public void StartConveyorTransporting(InterruptionToken interruptionToken)
    {
        if (!Begin(CarMode.ConveyorTransporting))
            return;

        this.interruptionToken = interruptionToken;
        // Until the halfway call names the next cell, the destination is the cell that the car
        // stands on.
        destinedTransportingPosition = GetFieldPosition();
        OnStartConveyorTransporting?.Invoke(this);
    }

    public void HalfwayConveyorTransporting(Cell destPosition, bool removeToken)
    {
        destinedTransportingPosition = destPosition;
        // Without the token the rest of the ride can no longer be interrupted.
        if (removeToken)
            interruptionToken = null;
        OnHalfwayConveyorTransporting?.Invoke(this);
    }

    public void TryInterruptConveyorTransporting()
    {
        if (mode == CarMode.ConveyorTransporting)
            interruptionToken?.Interrupt();
    }

    public void StopConveyorTransporting()
    {
        if (!End(CarMode.ConveyorTransporting))
            return;

        interruptionToken = null;
        ResumeMotion();
        OnStopConveyorTransporting?.Invoke(this);
    }

    public void StartLevitate()
    {
        if (!Begin(CarMode.Levitate))
            return;

        model.Hold();
        OnStartLevitate?.Invoke(this);
    }

    public void StopLevitate()
    {
        if (!End(CarMode.Levitate))
            return;

        model.Release();
        OnStopLevitate?.Invoke(this);
    }

    /// <summary>Undo has restored the mode already, and only hands the token back.</summary>
    public void StartSpin(InterruptionToken interruptionToken, bool fromHistory)
    {
        // For undo the test skips Begin, which would fail because the mode is no longer Stay, and
        // the token would be lost.
        if (fromHistory || Begin(CarMode.Spin))
            this.interruptionToken = interruptionToken;
    }

    public void SpinChangeDirection(Direction dir)
    {
        if (mode != CarMode.Spin || dir == direction)
            return;

        direction = dir;
        // The path item takes the same heading, with its rotation cleared, so that it does not
        // disagree with the car.
        if (pathItem != null)
            (pathItem.direction, pathItem.rotation) = (dir, Rotation.None);
        OnSpinChangeDirection?.Invoke(this);
    }

    public void TryInterruptSpin()
    {
        if (mode != CarMode.Spin)
            return;

        // The token is used once, so a second call does nothing. The mode remains Spin until
        // StopSpin.
        interruptionToken?.Interrupt();
        interruptionToken = null;
    }

    /// <summary>
    /// Forgets the token without calling Interrupt on it, and leaves the mode alone.
    /// </summary>
    public void HistoryInterruptSpin() => interruptionToken = null;

    public void StopSpin()
    {
        if (!End(CarMode.Spin))
            return;

        interruptionToken = null;
        ResumeMotion();
    }

    public void StartParking()
    {
        if (!Begin(CarMode.Parking))
            return;

        model.Hold();
        OnStartParking?.Invoke(this);
    }

    /// <summary>The lift has reached the top.</summary>
    public void Parked()
    {
        if (mode == CarMode.Parking)
            OnParked?.Invoke(this);
    }

    public void StopParking()
    {
        if (!End(CarMode.Parking))
            return;

        model.Release();
        // Raised before ResumeMotion, so that handlers run before the car can drive off. In the
        // stops built on Resume, it may be moving already.
        OnStopParking?.Invoke(this);
        ResumeMotion();
    }

    bool Begin(CarMode activity) => Switch(CarMode.Stay, activity);

    bool End(CarMode activity) => Switch(activity, CarMode.Stay);

    /// <summary>
    /// True means that the activity has ended, not that the car is standing: it may have set off
    /// before the caller touches the model.
    /// </summary>
    bool Resume(CarMode activity)
    {
        if (!End(activity))
            return false;

        ResumeMotion();
        return true;
    }

    /// <summary>
    /// A press asked for during a wash finds Washing where it wants Stay, so this returns false,
    /// the mode is kept, and StartPressing leaves the model and the event alone.
    /// </summary>
    bool Switch(CarMode from, CarMode to)
    {
        if (mode != from)
            return false;

        mode = to;
        return true;
    }

    void LeaveWash(bool isClean)
    {
        if (!Resume(CarMode.Washing))
            return;

        // A wash played backwards leaves the flag as it stands.
        if (isClean)
            needToWash = false;
        model.StopWashing();
        RestoreEngine();
        OnStopWashing?.Invoke(this);
    }

    IEnumerable<Wait> ReportWashingProgress()
    {
        washingStartTime = Time.Now;
        for (var progress = 0f; progress < 1;)
        {
            yield return Wait.RealSeconds(WashReportSeconds);
            // Measured from the start time and not by counting waits, so late frames do not add
            // up. With a carWashDuration of 2 the reports run at about 0.05, 0.1 and so on, and
            // the last one is 1 or slightly more.
            progress = (Time.Now - washingStartTime) / GameSettings.carWashDuration;
            OnWashingProgress?.Invoke(this, progress);
        }
    }
}
