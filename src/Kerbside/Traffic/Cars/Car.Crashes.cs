namespace Kerbside.Traffic.Cars;

// The ways in which a car is lost until time is wound back.
public sealed partial class Car
{
    const float FallToCrashSeconds = 0.5f;

    public event Action<Car>? OnCrash;
    public event Action<Car>? OnAbductedByUfo;
    public event Action<Car>? OnStartFalling;
    public event Action<Car>? OnStopFalling;

    public void Crash() => Wreck(withImpact: true);

    /// <summary>Gives the car up where it stands, without a bang.</summary>
    public void Lose() => Wreck(withImpact: false);

    /// <summary>Tells the listeners that a saucer has flown off with it.</summary>
    public void RaiseAbductedByUfo() => OnAbductedByUfo?.Invoke(this);

    public void StartFalling()
    {
        if (!Begin(CarMode.Falling))
            return;

        model.DisablePhysics();
        selection.Hide(immediate: true);
        OnStartFalling?.Invoke(this);
    }

    /// <summary>The car is out of sight. It stays in its mode, and counts as crashed a moment later.</summary>
    public void StopFalling()
    {
        if (mode != CarMode.Falling)
            return;

        StopAllRoutines();
        model.TurnOffLights();
        model.StopFalling();
        HistoryManager.StopRecording();
        StartRoutine(ReportCrashLater());
        OnStopFalling?.Invoke(this);
    }

    void Wreck(bool withImpact)
    {
        if (mode == CarMode.Crashed)
            return;

        mode = CarMode.Crashed;
        StopAllRoutines();
        model.SetLightModes(withImpact ? CarTurnLightMode.Emergency : CarTurnLightMode.Off, CarStopLightMode.Off);
        if (withImpact)
            Game.instance?.DoCrashEffect();
        ClearPath();
        OnCrash?.Invoke(this);
    }

    IEnumerable<Wait> ReportCrashLater()
    {
        yield return Wait.Seconds(FallToCrashSeconds);
        OnCrash?.Invoke(this);
    }
}
