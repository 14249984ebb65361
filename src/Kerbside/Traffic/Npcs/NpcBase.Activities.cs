namespace Kerbside.Traffic.Npcs;

// Crashes, and what mechanisms do to a standing NPC. Each activity starts only from Stay, and stops only from its own mode.
public abstract partial class NpcBase
{
    const float CrashSeconds = 0.5f;

    /// <summary>Raised when the wreck has come to rest, half a second after the contact.</summary>
    public event Action<NpcBase>? OnCrash;

    public event Action<NpcBase>? OnStartConveyorTransporting, OnStopConveyorTransporting;
    public event Action<NpcBase>? OnStartFalling, OnStopFalling;
    public event Action<NpcBase>? OnStartRotating, OnStopRotating;
    public event Action<NpcBase>? OnStartLevitate, OnStopLevitate;

    public void Crash()
    {
        if (mode == CarMode.Crashed)
            return;

        mode = CarMode.Crashed;
        StopAllRoutines();
        ChangeSpeed(0, CrashSeconds);
        ClearPath();
        OnCrashed();
    }

    /// <summary>Mends the model. The NPC stays out of service until <see cref="Activate"/>.</summary>
    public virtual void Uncrash()
    {
        if (mode != CarMode.Crashed)
            return;

        state = NpcState.Waiting;
        model.Uncrash();
    }

    /// <summary>Puts a crashed NPC back into service. An undo calls it on every NPC that it leaves waiting.</summary>
    public virtual void Activate()
    {
        if (Switch(CarMode.Crashed, CarMode.Stay))
            (state, active) = (NpcState.Waiting, true);
    }

    public void StartConveyorTransporting()
    {
        if (Switch(CarMode.Stay, CarMode.ConveyorTransporting))
            OnStartConveyorTransporting?.Invoke(this);
    }

    public void StopConveyorTransporting()
    {
        if (Switch(CarMode.ConveyorTransporting, CarMode.Stay))
            OnStopConveyorTransporting?.Invoke(this);
    }

    public void StartFalling()
    {
        if (!Switch(CarMode.Stay, CarMode.Falling))
            return;

        model.ShutDown();
        OnStartFalling?.Invoke(this);
    }

    public void StopFalling()
    {
        if (mode != CarMode.Falling)
            return;

        // Not recorded: undoing the start of the fall undoes this too.
        _mode = CarMode.Crashed;
        model.StopFalling();
        OnStopFalling?.Invoke(this);
    }

    public void StartRotating()
    {
        if (!Switch(CarMode.Stay, CarMode.Rotating))
            return;

        model.ShutDown();
        OnStartRotating?.Invoke(this);
    }

    public void StopRotating()
    {
        if (!Switch(CarMode.Rotating, CarMode.Stay))
            return;

        path?.Inverse();
        model.Release();
        OnStopRotating?.Invoke(this);
    }

    public void StartLevitate()
    {
        if (!Switch(CarMode.Stay, CarMode.Levitate))
            return;

        model.Hold();
        OnStartLevitate?.Invoke(this);
    }

    public void StopLevitate()
    {
        if (!Switch(CarMode.Levitate, CarMode.Stay))
            return;

        model.Release();
        OnStopLevitate?.Invoke(this);
    }

    protected virtual void OnCrashed()
    {
        model.SetLightModes(CarTurnLightMode.Emergency, CarStopLightMode.Off);
        game.DoCrashEffect();
    }

    void SpeedTweenComplete()
    {
        if (mode != CarMode.Crashed)
            return;

        ClearPath();
        OnCrash?.Invoke(this);
    }

    bool Switch(CarMode from, CarMode to)
    {
        if (mode != from)
            return false;

        mode = to;
        return true;
    }
}
